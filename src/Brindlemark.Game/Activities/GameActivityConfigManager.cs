namespace Brindlemark.Game;

/// <summary>Where the rows that schedule the activities come from.</summary>
public sealed class GameActivityConfigManager : Singleton<GameActivityConfigManager>
{
    public IEnumerable<DRGameActivity> ActivityConfig { get; } = Tables.GameActivity;
}
