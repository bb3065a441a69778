namespace Brindlemark.Game;

/// <summary>The part of a board picture that counts as the thing itself when the player points at it.</summary>
public static class PictureBody
{
    /// <summary>
    /// Whether a world point lies on what is drawn of the picture. Its shadow and glow do not count, nor the air beside a trunk.
    /// Until its page has been read, the ellipse that fits the visible picture stands in.
    /// </summary>
    public static bool Covers(SpriteRenderer picture, Vector3 point) =>
        picture.IsDrawnAt(point) ?? (picture.Bounds is { Width: > 0, Height: > 0 } bounds
            && ((point.XY() - bounds.Center) / (bounds.Size / 2)).LengthSquared() <= 1);
}
