namespace Brindlemark.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5;

    private static readonly EngineLocal<List<Camera>> Active = new(() => []);

    /// <summary>The camera that is drawn: the first that was enabled.</summary>
    public static Camera? Main => Active.Value is [var first, ..] ? first : null;

    /// <summary>Half the height of the view in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.Around(Node.Position.XY(), Screen.Size * (2 * Size / Screen.Height));

    internal Matrix3x2 Matrix => MatrixFor(Node.Position.XY(), Size);

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => Screen.Unproject(point, Matrix).WithZ();

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), Matrix);

    internal static Matrix3x2 MatrixFor(Vector2 centre, float size) =>
        Matrix3x2.CreateTranslation(-centre)
        * Matrix3x2.CreateScale(Screen.Height / (2 * size))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    protected override void OnEnable() => Active.Value.Add(this);

    protected override void OnDisable() => Active.Value.Remove(this);
}
