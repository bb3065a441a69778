/*
 * Turns drags, wheel notches and positions set by code into one scroll offset, which is measured
 * from where the content actually lies and not stored. The handlers only set that offset, the
 * velocity or the destination. LateUpdate then works once a frame: it gathers velocity during a
 * drag, and otherwise lets Glide coast, spring back or near the destination. Viewport and range
 * both derive from Content, so that has to be assigned or OnCreate run before they are read.
 */
namespace Brindlemark.Engine;

/// <summary>
/// Moves its content behind a masked viewport by drag and wheel, with inertia and springy ends. It adopts the nodes
/// "(any name)/Content" beneath it, or else makes "Viewport/Content".
/// </summary>
public class ScrollView : PointerHandler
{
    private const float Friction = 4;
    private const float Spring = 14;
    private const float OverdragResistance = 0.35f;
    private const float VelocitySmoothing = 0.4f;
    private const float WheelStep = 90;
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.2f;

    private Vector2 grabbedAt;
    private Vector2 grabbedOffset;
    private Vector2 lastOffset;
    private Vector2 velocity;
    private Vector2? destination;

    /// <summary>The content has moved, by whatever cause.</summary>
    public event Action? Scrolled;

    public override Gestures Handles => Gestures.Drag | Gestures.Scroll;

    public Node Content { get; set; } = null!;

    public Node Viewport => Content.Parent ?? Node;

    /// <summary>Scrolls sideways rather than up and down.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Ignores drags and the wheel.</summary>
    public bool Locked { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Position
    {
        get => Vector2.Dot(Offset, Axis);
        set
        {
            // Without this the next Glide would carry the content away from the position just set.
            StopMovement();
            Offset = Clamp(Axis * value);
        }
    }

    /// <summary>
    /// Content 1000 long in a viewport of 400 gives 600; content shorter than the viewport gives 0,
    /// which pins it to its start.
    /// </summary>
    public float MaxPosition => Math.Max(0, Vector2.Dot(Content.Size - Viewport.Size, Axis));

    /// <summary>The position from 0 at the top or left end to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(0, MaxPosition, Position);
        set => Position = value * MaxPosition;
    }

    protected Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>
    /// Grows as the content moves left or up, hence the turned sign of x. The axis that does not
    /// scroll reads as zero and is left alone when set.
    /// </summary>
    private Vector2 Offset
    {
        get
        {
            var origin = Content.LocalPosition;
            return new Vector2(Viewport.Rect.X - origin.X - Content.Rect.X, origin.Y + Content.Rect.YMax - Viewport.Rect.YMax) * Axis;
        }
        set => Content.AnchoredPosition += (value - Offset) * new Vector2(-1, 1) * Axis;
    }

    /// <summary>Glides to a position.</summary>
    public void ScrollTo(float position)
    {
        velocity = Vector2.Zero;
        destination = Clamp(Axis * position);
    }

    public void StopMovement() => (velocity, destination) = (Vector2.Zero, null);

    public override void OnInitializePotentialDrag(Finger finger) => StopMovement();

    public override void OnBeginDrag(Finger finger)
    {
        IsDragging = !Locked;
        grabbedAt = Screen.ScreenToLocal(Viewport, finger.StartPosition);
        grabbedOffset = Offset;
    }

    public override void OnDrag(Finger finger)
    {
        if (IsDragging && !Locked)
        {
            var wanted = grabbedOffset + ((Screen.ScreenToLocal(Viewport, finger.ScreenPosition) - grabbedAt) * new Vector2(-1, 1));
            // Within the range both ends of the Lerp agree and the content follows the finger; 100
            // units past an end it shows only 35.
            Offset = Vector2.Lerp(Clamp(wanted), wanted, OverdragResistance);
        }
    }

    public override void OnEndDrag(Finger finger) => IsDragging = false;

    public override void OnScroll(Finger finger)
    {
        if (!Locked)
        {
            // Counts from the pending destination, so quick notches add up: two from 0 lead to 180
            // even if the first glide has barely begun.
            ScrollTo(Vector2.Dot(destination ?? Offset, Axis) - (finger.Scroll * WheelStep));
        }
    }

    protected internal override void LateUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (!IsDragging)
        {
            Glide(seconds);
        }
        else if (seconds > 0)
        {
            // Each frame blends in 40% of the newest speed, which evens out jerks before the
            // release hands the velocity to Glide. A frame of zero length is skipped, as it would
            // divide by zero.
            velocity = Vector2.Lerp(velocity, (Offset - lastOffset) / seconds, VelocitySmoothing);
        }

        if (Offset != lastOffset)
        {
            lastOffset = Offset;
            Scrolled?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        Content ??= Node.Children.Select(child => child.Find("Content")).FirstOrDefault(content => content is not null) ?? BuildContent();
        Viewport.GetOrAdd<Mask>();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private Node BuildContent() => new("Content", new Node("Viewport", Node).Stretch())
    {
        AnchorMin = Horizontal ? Anchor.BottomLeft : Anchor.TopLeft,
        AnchorMax = Horizontal ? Anchor.TopLeft : Anchor.TopRight,
        Pivot = Horizontal ? Anchor.Left : Anchor.Top,
    };

    private Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Axis * MaxPosition);

    private void Glide(float seconds)
    {
        var offset = Offset + (velocity * seconds);
        // Coasting within the range makes the goal equal the offset, so it counts as arrived and
        // only friction acts; past an end the goal is that end.
        var goal = Clamp(destination ?? offset);
        var arrived = Vector2.Distance(offset, goal) < RestingDistance;
        velocity = velocity.Length() < RestingSpeed ? Vector2.Zero : velocity * MathF.Exp(-seconds * (arrived ? Friction : 2 * Spring));
        // The exponential makes the pull independent of the frame rate: at 60 frames a second
        // about 79% of the distance is left after each.
        Offset = arrived ? goal : Vector2.Lerp(goal, offset, MathF.Exp(-Spring * seconds));
        destination = arrived ? null : destination;
    }
}
