namespace Brindlemark.Game;

/// <summary>Shows a heading on a flat figure: mirrored for the left, and from behind for up the screen.</summary>
public sealed class RoleFigure(string art, SpriteRenderer head, SpriteRenderer chest, float scale) : Component
{
    /// <summary>Somebody who looks sideways is still seen from the front.</summary>
    private const float LeastAway = 0.35f;

    /// <summary>Keeps a figure that looks straight at the player from flickering between its two sides.</summary>
    private const float LeastSideways = 0.01f;

    private bool showsBack;

    public void Face(float heading)
    {
        var forward = Headings.Forward(heading);
        Node.LocalScale = new Vector3(forward.X < -LeastSideways ? -scale : scale, scale, 1);
        if (forward.Z > LeastAway != showsBack)
        {
            showsBack = !showsBack;
            var side = showsBack ? "_back" : "";
            head.Sprite = BoardArt.SpriteNamed($"{art}_head{side}");
            chest.Sprite = BoardArt.SpriteNamed($"{art}_body{side}");
        }
    }
}
