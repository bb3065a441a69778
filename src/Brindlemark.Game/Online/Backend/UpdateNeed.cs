namespace Brindlemark.Game;

/// <summary>What the backend's version reply asks of the player.</summary>
public enum UpdateNeed
{
    None,
    Optional,
    Mandatory,
}
