namespace Brindlemark.Game;

/// <summary>What the main screen can point its tutorial arrow at.</summary>
public enum ShowMainFormTipType
{
    Level = 0,
    WonderPoint = 1,
}
