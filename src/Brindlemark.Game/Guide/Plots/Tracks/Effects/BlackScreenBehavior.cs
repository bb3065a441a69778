namespace Brindlemark.Game;

/// <summary>Asks for the black screen, which times its own fade.</summary>
public sealed class BlackScreenBehavior(BlackScreenAspest clip) : ClipStartEndEventPlayableBehavior
{
    private static readonly EngineLocal<bool> FirstBlackMask = new(() => true);

    /// <summary>Cleared for the rest of the run once claiming a task brings a black screen of its own.</summary>
    public static bool isFirstBlackMask
    {
        get => FirstBlackMask.Value;
        set => FirstBlackMask.Value = value;
    }

    protected override void OnBehaviourPlay()
    {
        if (IsClipStart() && isFirstBlackMask)
        {
            Send(PlotEvents.IntoBlackScreen, new BlackScreenEventArgs(clip.GradientShow, clip.ShowTextID, Duration));
        }
    }
}
