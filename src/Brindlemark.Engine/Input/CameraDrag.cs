namespace Brindlemark.Engine;

/// <summary>Pans the camera on its node with the finger, lets it glide after the release and keeps it within bounds.</summary>
public sealed class CameraDrag : FingerListener
{
    private const float Friction = 6;
    private const float VelocitySmoothing = 0.4f;
    private const float RestingSpeed = 0.05f;

    private Vector2? lastPoint;
    private Vector2 velocity;

    /// <summary>Held by the board while the finger carries something.</summary>
    public bool LockCamera { get; set; }

    /// <summary>Held by the tutorial.</summary>
    public bool GuideLockCamera { get; set; }

    /// <summary>Where the middle of the view may be, in world units.</summary>
    public Rect? Bounds { get; set; }

    private bool IsLocked => LockCamera || GuideLockCamera;

    /// <summary>The right and middle buttons move the view, and do nothing else.</summary>
    public override bool HearsPanButtons => true;

    /// <summary>Whether a button that pans is held on the view, whichever button it is.</summary>
    public bool IsHeld => lastPoint is not null;

    /// <summary>Drops the current drag and any glide.</summary>
    public void Stop()
    {
        lastPoint = null;
        velocity = Vector2.Zero;
    }

    protected internal override void OnFingerDown(Finger finger)
    {
        Stop();
        lastPoint = finger.ScreenPosition;
    }

    protected internal override void OnFingerUpdate(Finger finger)
    {
        if (!finger.IsDragging || lastPoint is not { } last)
        {
            return;
        }

        lastPoint = finger.ScreenPosition;
        if (!IsLocked && Time.UnscaledDeltaTime > 0)
        {
            var step = Screen.ScreenToWorld(last) - finger.WorldPosition;
            Node.Position += step;
            velocity = Vector2.Lerp(velocity, step.XY() / Time.UnscaledDeltaTime, VelocitySmoothing);
        }
    }

    protected internal override void OnFingerUp(Finger finger) => lastPoint = null;

    protected internal override void LateUpdate()
    {
        if (IsLocked || velocity.Length() < RestingSpeed)
        {
            velocity = Vector2.Zero;
        }
        else if (lastPoint is null)
        {
            Node.Position += new Vector3(velocity * Time.UnscaledDeltaTime, 0);
            velocity *= MathF.Exp(-Friction * Time.UnscaledDeltaTime);
        }

        var position = Node.Position;
        if (Bounds is { } bounds && !bounds.Contains(position.XY()))
        {
            Node.Position = new Vector3(Vector2.Clamp(position.XY(), bounds.Min, bounds.Max), position.Z);
        }
    }
}
