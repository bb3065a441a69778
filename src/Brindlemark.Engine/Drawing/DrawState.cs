namespace Brindlemark.Engine;

/// <summary>What a node inherits from the nodes above it.</summary>
internal struct DrawState
{
    /// <summary>Maps the world, or form space, to the screen; a pressed button squeezes it.</summary>
    public Matrix3x2 View;
    public Color Tint;
    public bool IsGray;
    public bool InCanvas;
    public bool OnScreen;
    public bool InGroup;
    public SortKey.Rank Outer;
    public SortKey.Rank Inner;

    /// <summary>The nearest mask above, as an index into <see cref="DrawList.Masks"/>.</summary>
    public int Mask;

    /// <summary>Takes a place in the order; inside a sorting group it counts only there.</summary>
    public void Place(in SortKey.Rank rank)
    {
        if (InGroup)
        {
            Inner = rank;
        }
        else
        {
            Outer = rank;
        }
    }
}
