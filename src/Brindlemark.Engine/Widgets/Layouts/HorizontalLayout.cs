namespace Brindlemark.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(Vector2.UnitX);
