namespace Brindlemark.Engine;

/// <summary>A value between two limits, set along the width of its node. Not interactable, it is a progress bar.</summary>
public sealed class Slider : Control
{
    private float current;

    public Slider() => Feedback = GrayWhenDisabled = false;

    public event Action<float>? Changed;

    public override Gestures Handles => Interactable ? Gestures.Press | Gestures.Drag : Gestures.None;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The image that fills up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, which is anchored at the value along its parent.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
            {
                Changed?.Invoke(current);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, current);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public void SetWithoutNotify(float value)
    {
        current = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Fill?.Mode = ImageMode.Filled;
        Fill?.FillAmount = Fraction;
        Handle?.At(new Vector2(Fraction, 0.5f));
    }

    public override void OnPointerDown(Finger finger) => OnDrag(finger);

    public override void OnDrag(Finger finger)
    {
        if (Interactable)
        {
            Fraction = Maths.InverseLerp(Node.Rect.X, Node.Rect.XMax, Screen.ScreenToLocal(Node, finger.ScreenPosition).X);
        }
    }

    protected override void OnStart() => SetWithoutNotify(current);
}
