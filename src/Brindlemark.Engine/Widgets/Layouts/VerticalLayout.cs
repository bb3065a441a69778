namespace Brindlemark.Engine;

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class VerticalLayout() : StackLayout(Vector2.UnitY);
