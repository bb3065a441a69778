namespace Brindlemark.Engine;

/// <summary>A widget that can be pressed. It swells under the pointer, sinks when pressed and turns grey when it is off.</summary>
public abstract class Control : PointerHandler
{
    private const float HoverScale = 1.03f;
    private const float PressedScale = 0.95f;
    private const float PressedShade = 0.9f;
    private const float FeedbackSeconds = 0.07f;

    // Anything wider is a backdrop or a row, which should hold still.
    private const float WidestAnimated = 480;

    private float scaleFrom = 1;
    private double changedAt = double.MinValue;

    /// <summary>The pointer has gone down on the control.</summary>
    public event Action? Pressed;

    /// <summary>When off, the control still stops a press but does not act on it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether hovering and pressing show. The node's own scale and colours are never touched.</summary>
    public bool Feedback { get; set; } = true;

    public bool GrayWhenDisabled { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    private float ShownScale
    {
        get
        {
            var target = !IsHovered ? 1 : IsPressed ? PressedScale : HoverScale;
            return Maths.Lerp(scaleFrom, target, (float)Math.Min((Time.UnscaledNow - changedAt) / FeedbackSeconds, 1));
        }
    }

    public override void OnPointerEnter(Finger finger) => SetState(hovered: true, IsPressed);

    public override void OnPointerExit(Finger finger) => SetState(hovered: false, IsPressed);

    public override void OnPointerDown(Finger finger)
    {
        SetState(hovered: true, pressed: true);
        if (Interactable)
        {
            Pressed?.Invoke();
        }
    }

    public override void OnPointerUp(Finger finger) => SetState(IsHovered, pressed: false);

    internal void ApplyFeedback(ref DrawState state)
    {
        state.IsGray |= !Interactable && GrayWhenDisabled;
        var scale = ShownScale;
        if (scale == 1 || !Interactable || !Feedback || Node.Size.X > WidestAnimated)
        {
            return;
        }

        state.View = Matrix3x2.CreateScale(scale, Node.WorldRect.Center) * state.View;
        var shade = Maths.Lerp(1, PressedShade, Maths.InverseLerp(1, PressedScale, scale));
        state.Tint *= new Color(shade, shade, shade);
    }

    protected override void OnDisable() => (IsHovered, IsPressed, scaleFrom) = (false, false, 1);

    private void SetState(bool hovered, bool pressed)
    {
        scaleFrom = ShownScale;
        changedAt = Time.UnscaledNow;
        (IsHovered, IsPressed) = (hovered, pressed);
    }
}
