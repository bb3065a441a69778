using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// Between two steps of a confining guide an invisible sheet takes every press. While it does, the board must not look free:
/// someone who sees the next thing to press in plain sight and no darkening presses it, and nothing happens. A pop-up that runs,
/// as a camera move or a cut-scene, and the clouds of a new area as they part show for themselves.
/// </summary>
public sealed class HandOverLookTests
{
    /// <summary>Less than anyone needs to see the board free and press on it.</summary>
    private const double LongestFreeLook = 0.25;

    /// <summary>Below this the board reads as free: the guide's darkening is half of it.</summary>
    private const float Dim = 0.25f;

    [Fact]
    public void NoHandOverOfTheTutorialLetsTheBoardLookFreeWhilePressesAreHeldBack()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(1000, 700) });
        var probe = new Probe(game);
        game.EachFrame = probe.Watch;
        new TutorialTour(game).Play();
        probe.End();

        Assert.True(probe.HeldBack > 0, "No hand-over was watched.");
        var long_ = probe.Stretches.Where(stretch => stretch.Seconds > LongestFreeLook).Select(stretch => $"{stretch.Step}: {stretch.Seconds:0.00} s");
        Assert.True(!long_.Any(), $"The board looked free while presses were held back after steps {string.Join(", ", long_)}.");
    }

    /// <summary>Notes each stretch of frames in which a press on the board is swallowed by an invisible sheet while nothing darkens it.</summary>
    private sealed class Probe(GameDriver game)
    {
        private int? step;
        private double seconds;

        public List<(int Step, double Seconds)> Stretches { get; } = [];

        /// <summary>Frames in which a confining step was current and an invisible sheet took the press, dark or not.</summary>
        public int HeldBack { get; private set; }

        public void Watch()
        {
            var guides = NewUserGuideManager.Instance;
            var isHeldBack = guides is { IsConstraintGuide: true, CurrentGuideStep.HasMask: true } && IsSwallowed();
            HeldBack += isHeldBack ? 1 : 0;
            if (!isHeldBack || UIFormStateManger.Instance.CurrState is not null || Map.Instance.PlayCloudAni || !LooksFree())
            {
                End();
                return;
            }

            var current = guides.CurrentGuideStep!;
            if (step != current.Id)
            {
                End();
                step = current.Id;
            }

            seconds += Time.DeltaTime;
        }

        public void End()
        {
            if (step is { } id)
            {
                Stretches.Add((id, seconds));
            }

            (step, seconds) = (null, 0);
        }

        private bool LooksFree()
        {
            var mask = game.Find("GuiderForm/Mask")?.Get<CutoutOverlay>();
            var guideDark = mask is { Node.ActiveInHierarchy: true } ? mask.Alpha : 0;
            var coverDark = HandOverCover.Instance is { IsShown: true } cover ? cover.Darkness : 0;
            return Math.Max(guideDark, coverDark) < Dim;
        }

        /// <summary>Whether a press in the middle of the board lands on a sheet that shows nothing.</summary>
        private static bool IsSwallowed()
        {
            var hit = Input.HitTest(Screen.Size / 2);
            return hit is not null && (hit.GetInParent<HandOverCover>() is not null || hit.GetInParent<MaskForm>() is not null
                || hit.GetInParent<GuiderForm>() is not null);
        }
    }
}
