namespace Brindlemark.Game;

/// <summary>The layout tool's list of elements.</summary>
public sealed record MapData(List<ElementData> elemList);
