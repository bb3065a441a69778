namespace Brindlemark.Game;

/// <summary>Which record the player chose to keep.</summary>
public enum AccountDataEnum
{
    None = 0,
    Native = 1,
    Cloud = 2,
}
