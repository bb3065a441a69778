namespace Brindlemark.Game;

/// <summary>The element rows that the code names.</summary>
public static partial class ElementId
{
    /// <summary>The merge item whose discovery switches video jars on.</summary>
    public const int VideoJarUnlock = 40105;

    /// <summary>A diamond prop that is no longer in the tables; old saves are paid diamonds for it.</summary>
    public const int RetiredDiamondProp = 50205;

    /// <summary>The tool prop that a first discovery brings.</summary>
    public const int Tool = 50501;

    /// <summary>The magic hammer that its guide names.</summary>
    public const int MagicHammer = 50601;

    /// <summary>The wonder item on which the pocket watch is first tried.</summary>
    public const int WarmSpring = 81001;
}
