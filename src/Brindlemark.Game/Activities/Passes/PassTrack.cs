namespace Brindlemark.Game;

/// <summary>The two rewards of a pass level. The saved state of a level is the sum of those taken.</summary>
[Flags]
public enum PassTrack
{
    None = 0,
    Free = 1,
    Vip = 2,
    Both = Free | Vip,
}
