namespace Brindlemark.Game;

/// <summary>An element as the layout tool lists it.</summary>
public sealed record ElementData(
    string name, int level, int produceCount, ElementType type, Vector3 worldPos, Vector2 cellPos, ElementState state);
