namespace Brindlemark.Game;

/// <summary>Moves its node along a Bezier curve.</summary>
public sealed class BezierMove : Component
{
    private const int LeastPoints = 3;

    private float moveTime;

    public float TotalTime { get; set; }

    /// <summary>The control points, in the world.</summary>
    public Vector3[] Pos { get; set; } = [];

    public bool IsMoving { get; private set; }

    /// <summary>Starts from the first point; does nothing without a time and at least three points.</summary>
    public void BeginMove()
    {
        if (Pos.Length >= LeastPoints && TotalTime > 0)
        {
            moveTime = 0;
            Node.Position = Pos[0];
            IsMoving = true;
        }
    }

    protected override void Update()
    {
        if (IsMoving)
        {
            moveTime += Time.DeltaTime;
            Node.Position = Bezier.At(Pos, moveTime / TotalTime);
            IsMoving = moveTime < TotalTime;
        }
    }
}
