namespace Brindlemark.Game;

/// <summary>A picture that only decorates the island.</summary>
/// <param name="Sprite">The picture's name.</param>
/// <param name="Position">The world point of its pivot; <see cref="BoardGrid.GroundCenter"/> is the middle of a tile.</param>
/// <param name="Scale">Its size, 1 being as drawn.</param>
public sealed record SceneryInfo(string Sprite, Vector2 Position, float Scale = 1);
