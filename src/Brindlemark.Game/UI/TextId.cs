namespace Brindlemark.Game;

/// <summary>Names of the rows of the language table; each feature adds its own in a partial.</summary>
public static partial class TextId
{
}
