namespace Brindlemark.Game;

/// <summary>How far the collection groups have been gathered for the analytics service in this run.</summary>
public enum UserElementDataState
{
    None = 0,
    Initing = 1,
    Inited = 2,
}
