namespace Brindlemark.Engine;

/// <summary>A gain that moves in a straight line, one audio frame at a time, and never so fast that it clicks.</summary>
internal struct Ramp(float value)
{
    private const float ShortestSeconds = 0.02f;

    private float target = value;
    private float step;
    private int framesLeft;

    public readonly float Value => target - (step * framesLeft);

    public void MoveTo(float target, float seconds)
    {
        var start = Value;
        this.target = target;
        framesLeft = (int)(Math.Max(seconds, ShortestSeconds) * Mixer.SampleRate);
        step = (target - start) / framesLeft;
    }

    public float Next()
    {
        framesLeft = Math.Max(0, framesLeft - 1);
        return Value;
    }
}
