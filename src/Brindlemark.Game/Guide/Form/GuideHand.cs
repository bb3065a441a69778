namespace Brindlemark.Game;

/// <summary>The hand that taps on the spot where the player should click.</summary>
public sealed class GuideHand : Component
{
    public const string Picture = "ui_hand";

    private static readonly Clip Tap = new Clip("tap", loop: true)
        .Scale("Sprite", (0, 1), (0.35f, 0.82f), (0.6f, 1), (1, 1))
        .X("Sprite", (0, 12), (0.35f, 0), (0.6f, 12), (1, 12))
        .Y("Sprite", (0, -16), (0.35f, 0), (0.6f, -16), (1, -16))
        .Scale("Ring", (0, 0), (0.33f, 0), (0.95f, 1.1f))
        .Alpha("Ring", (0, 1), (0.5f, 1), (0.95f, 0));

    private Node? origin;
    private Vector3 offset;

    /// <summary>The pivot of the hand's picture.</summary>
    public static Vector2 Fingertip { get; } = new(20f / 128, 1 - 12f / 140);

    /// <summary>Shows the hand at "x_y|rx_ry_rz" in the space of a node.</summary>
    public void Show(string placement, Node space)
    {
        var parts = placement.Split('|');
        (origin, offset) = (space, CellText.Vector(parts[0], '_'));
        var turn = CellText.Vector(parts.ElementAtOrDefault(1), '_');

        // Half a turn about x or y is a mirror image.
        Node.LocalScale = new Vector3(MathF.Cos(float.DegreesToRadians(turn.Y)), MathF.Cos(float.DegreesToRadians(turn.X)), 1);
        Node.Rotation = turn.Z;
        Node.Active = true;
        Follow();
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate()
    {
        Kit.Picture(Node, "Ring", "fx_ring").Color = Palette.Gold;
        Kit.Picture(Node, "Sprite", Picture).Node.Pivot = Fingertip;
        Node.Add(Animator.Autoplay(Tap));
    }

    protected override void LateUpdate() => Follow();

    private void Follow() => Node.Position = origin?.TransformPoint(offset) ?? offset;
}
