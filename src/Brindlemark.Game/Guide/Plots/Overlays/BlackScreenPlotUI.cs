/*
 * Darkens the screen with a caption on request, holds it, and fades it out again. OnMessage calls
 * Darken when the message carries a BlackScreenEventArgs and FadeOut when it does not; Darken also
 * starts a routine that calls FadeOut by itself. Mask and caption fade together.
 */
namespace Brindlemark.Game;

/// <summary>The black screen between two shots, with its caption. It lifts by itself.</summary>
public sealed class BlackScreenPlotUI() : PlotOverlay<BlackScreenPlotUI>(PlotEvents.IntoBlackScreen, PlotEvents.OutBlackScreen)
{
    public const float KeepTime = 1;

    private const float GradientSeconds = 0.3f;
    private const float SuddenAlpha = 0.7f;
    private const float SuddenSeconds = 0.75f;
    private const float FadeOutSeconds = 1.5f;

    private Image plotMask = null!;
    private Label plotMaskText = null!;

    protected override void Build()
    {
        plotMask = new Node("Mask", Node).Stretch().Add(new Image { Color = Color.Clear, RaycastTarget = false });
        plotMaskText = Kit.Heading(Node, "Text", fontSize: 34).Sized(900, 200);
    }

    protected override void OnMessage(PlotEvents message, object? argument)
    {
        if (argument is BlackScreenEventArgs request)
        {
            Darken(request);
        }
        else
        {
            FadeOut();
        }
    }

    private void Darken(BlackScreenEventArgs request)
    {
        // A fade-out still under way would hide the new screen before its time.
        this.KillTweens();
        Node.Active = true;
        plotMaskText.Text = PlotLanguageManager.Instance.GetMessageTxtData(request.ShowTextID);
        (plotMask.Alpha, plotMaskText.Alpha) = request.GradientShow ? (0, 0) : (SuddenAlpha, 1);
        Fade(1, request.GradientShow ? GradientSeconds : SuddenSeconds);
        // The hold runs alongside the fade-in, so of its 1 second about 0.7 is fully black after a
        // gradual start and 0.25 after a sudden one.
        StartRoutine(HoldThenFade());
    }

    private IEnumerable<Wait> HoldThenFade()
    {
        yield return Wait.Seconds(KeepTime);
        FadeOut();
    }

    private void FadeOut() => Fade(0, FadeOutSeconds).OnComplete(() => Node.Active = false);

    /// <summary>
    /// Both tweens get this overlay as target so that KillTweens stops them together. The caption's
    /// is returned, and as both last equally long, its completion stands for both.
    /// </summary>
    private Tween Fade(float alpha, float seconds)
    {
        plotMask.FadeTo(alpha, seconds).SetTarget(this);
        return plotMaskText.FadeTo(alpha, seconds).SetTarget(this);
    }
}
