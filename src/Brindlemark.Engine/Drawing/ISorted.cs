namespace Brindlemark.Engine;

/// <summary>Something with a place in the drawing order: by layer, then order, then far (high z) before near.</summary>
public interface ISorted
{
    SortingLayer Layer { get; set; }

    int Order { get; set; }
}
