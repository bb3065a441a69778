namespace Brindlemark.Game;

/// <summary>The guide form has closed, or has nothing to draw.</summary>
public sealed record GuiderUIFormCloseEventArgs : GameEventArgs
{
    public const int Closed = 10;
    public const int StepWithoutMask = 11;

    public int Tag { get; private set; }

    public GuiderUIFormCloseEventArgs SetTag(int tag)
    {
        Tag = tag;
        return this;
    }
}
