namespace Brindlemark.Game;

/// <summary>The state of the developer panel.</summary>
public sealed partial class GMConfigManager : MonoSingleton<GMConfigManager>
{
    public bool IsGmOpen { get; set; } // PENDING
}
