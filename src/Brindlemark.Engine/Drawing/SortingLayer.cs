namespace Brindlemark.Engine;

/// <summary>The world's drawing layers, back to front. Screen canvases draw over all of them.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Cloud,
    UI,
}
