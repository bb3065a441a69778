namespace Brindlemark.Engine;

/// <summary>The layers by the names they are known by.</summary>
public static class LayerNames
{
    /// <summary>The id of the layer of exactly that name, or -1 when there is none.</summary>
    public static int IdOf(string name) =>
        Enum.GetNames<SortingLayer>().Contains(name, StringComparer.Ordinal) ? (int)Enum.Parse<SortingLayer>(name) : -1;
}
