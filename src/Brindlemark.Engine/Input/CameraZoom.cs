namespace Brindlemark.Engine;

/// <summary>Zooms the camera on its node with the wheel, keeping the point under the pointer in place.</summary>
public sealed class CameraZoom : FingerListener
{
    private const float StepPerNotch = 0.88f;
    private const float Sharpness = 14;
    private const float CloseEnough = 0.002f;

    private float? targetSize;
    private Vector2 focus;

    public bool LockCamera { get; set; }

    public float MinSize { get; set; } = 3.6f;

    public float MaxSize { get; set; } = 10;

    /// <summary>In a window narrower than this, the farthest view may grow taller than <see cref="MaxSize"/>: half its width.</summary>
    public float? MaxHalfWidth { get; set; }

    /// <summary>The largest size the wheel reaches in the window's present shape.</summary>
    public float FarthestSize => MaxHalfWidth is { } half && Screen.Width > 0 ? Math.Max(MaxSize, half * Screen.Height / Screen.Width) : MaxSize;

    /// <summary>The size that a zoom by the wheel is on its way to; none while the view rests.</summary>
    public float? TargetSize => targetSize;

    /// <summary>The camera's size: half the height of the view.</summary>
    public float Zoom => Camera.Size;

    private Camera Camera => Node.Get<Camera>() ?? throw new InvalidOperationException("CameraZoom needs a Camera on its node.");

    /// <summary>Sets the size at once and ends a zoom by the wheel.</summary>
    public void SetZoom(float size)
    {
        targetSize = null;
        Camera.Size = size;
    }

    protected internal override void OnWheel(Finger finger)
    {
        if (!IsLocked())
        {
            targetSize = Math.Clamp((targetSize ?? Zoom) * MathF.Pow(StepPerNotch, finger.Scroll), MinSize, FarthestSize);
            focus = finger.ScreenPosition;
        }
    }

    protected internal override void Update()
    {
        if (targetSize is not { } target || IsLocked())
        {
            targetSize = null;
            return;
        }

        var before = Camera.ScreenToWorld(focus);
        Camera.Size = float.Lerp(target, Zoom, MathF.Exp(-Sharpness * Time.UnscaledDeltaTime));
        if (Math.Abs(Zoom - target) < CloseEnough)
        {
            SetZoom(target);
        }

        Node.Position += before - Camera.ScreenToWorld(focus);
    }

    // The tutorial's cut-outs are placed for the view it chose, so its lock holds the zoom too.
    private bool IsLocked() => LockCamera || Node.Get<CameraDrag>() is { GuideLockCamera: true };
}
