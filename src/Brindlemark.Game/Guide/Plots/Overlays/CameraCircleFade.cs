namespace Brindlemark.Game;

/// <summary>Covers the picture except for a round window.</summary>
public sealed class CameraCircleFade : Component
{
    /// <summary>The radius at which the window just takes in the farthest corner of the screen.</summary>
    public const float FullyOpen = 4;

    private Cutout window = null!;

    public float radius { get; set; } = FullyOpen;

    /// <summary>The window's centre, in pixels from the middle of the screen.</summary>
    public Vector2 pos { get; set; }

    protected override void OnCreate()
    {
        Node.Add(new CutoutOverlay { Color = Palette.Dim.WithAlpha(1), RaycastTarget = false });
        window = new Node("Window", Node).Add(new Cutout { Softness = 3 });
    }

    protected override void LateUpdate()
    {
        var centre = pos / Screen.Scale;
        window.CornerRadius = (Vector2.Abs(centre) + (Screen.FormSize / 2)).Length() * radius / FullyOpen;
        window.At(centre.X, centre.Y).Sized(2 * window.CornerRadius, 2 * window.CornerRadius);
    }
}
