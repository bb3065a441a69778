namespace Brindlemark.Game;

/// <summary>The wonder buildings. No element is made from their rows, so the player never owns one.</summary>
public static class ElementWonder
{
    /// <summary>The wonder buildings that the player owns: always none.</summary>
    public static IReadOnlyList<DRElementWonder> HasElementWonder { get; } = [];
}
