namespace Brindlemark.Engine;

/// <summary>Keeps everything beneath its node together in the drawing order; the members' own orders count only within it.</summary>
public sealed class SortingGroup : Component, ISorted
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }
}
