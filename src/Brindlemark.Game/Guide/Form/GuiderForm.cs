using static Brindlemark.Game.UIFormId;

namespace Brindlemark.Game;

/// <summary>Draws a hard guide's step: the dark mask with its holes, the hand, and the speech box.</summary>
public sealed partial class GuiderForm : UGuiForm
{
    private const float MaskFadeSeconds = 0.5f;
    internal const float Darkness = 0.5f;

    /// <summary>The forms that a guide leaves open, the main screen among them.</summary>
    internal static readonly UIFormId[] KeptOpen =
    [
        UIFormId.MainForm, GuideForm, UIFormId.TaskForm, UIFormId.UpgradeFinishForm, UIFormId.EnergyPassForm, UIFormId.BubbleForm,
        UIFormId.MergePassForm,
    ];

    private DRGuideStep step = null!;
    private Node board = null!;
    private CutoutOverlay mask = null!;
    private GuideHoles holes = null!;
    private GuideHand hand = null!;
    private DragHand dragHand = null!;
    private GuideSpeech speech = null!;
    private Tween? maskFade;
    private bool isDrawn;

    /// <summary>The step's mask has once come in fully; after a pop-up it comes back at once, not fading in again.</summary>
    private bool hasFadedIn;

    private bool hasSpoken;
    private bool isOpeningWithoutFade;
    private bool holdsCamera;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    /// <summary>Whether the mask lies over the screen, with its holes, or between two steps without them.</summary>
    internal bool CoversScreen => IsOpen && !IsClosing && mask.Node.ActiveInHierarchy;

    /// <summary>Whether the step has the screen: its mask is drawn, or fading in.</summary>
    internal bool HasStepShown => isDrawn;

    /// <summary>Puts a step on the screen; false when the guide has moved on while the step waited for its turn.</summary>
    internal static bool Show(GuiderStepEventArgs request, bool keepProfile)
    {
        if (request.GuideStep != Guides.CurrentGuideStep)
        {
            return false;
        }

        if (GameEntry.UI.HasUIForm(GuideForm))
        {
            // The start of a guide leaves the profile open. A later step has the screen as if it opened the form afresh, or the
            // profile would lie over its holes with its close button under the mask.
            if (!keepProfile)
            {
                GameEntry.UI.CloseUIForm(UIFormId.PlayerInfoForm);
            }

            GameEntry.Event.Fire(null, request);
        }
        else
        {
            Open(request.GuideStep, keepProfile);
        }

        return true;
    }

    /// <summary>Opens the form over the main screen, closing the forms that a guide never points into.</summary>
    internal static void Open(DRGuideStep step, bool keepProfile)
    {
        GameEntry.UI.CloseAllUIFormWithOutParams(keepProfile ? [.. KeptOpen, UIFormId.PlayerInfoForm] : KeptOpen);
        GameEntry.UI.OpenUIForm(GuideForm, step);
    }

    protected override void Build()
    {
        (PlayShowAudio, FadeTime) = (false, 0);
        mask = new Node("Mask", Node).Stretch().Add(new CutoutOverlay { Color = Palette.Dim });
        board = new Node("Board", mask.Node);
        holes = new Node("Widgets", mask.Node).Add(new GuideHoles(board));
        hand = new Node("Hand", Node).Add<GuideHand>();
        dragHand = new Node("DragHand", Node).Add<DragHand>();
        speech = new Node("Dialog", Node).Stretch().Add(new GuideSpeech(OnClickDialogBtn));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Listen<GuiderStepEventArgs>(next => NextGuider(next.GuideStep));
        Listen<RefreshSafeAreaEventArgs>(_ => RefreshMask());
        Fire(new SetActiveFloatingObjectEventArgs(false));

        // The sheet over a hand-over may have kept the board dark; the mask goes on from there.
        mask.Alpha = HandOverCover.Instance is { IsShown: true } cover ? cover.Darkness : 0;

        // The guide may have moved on, or ended, while the form was loading.
        NextGuider(Guides.CurrentGuideStep ?? (DRGuideStep)userData! with { Mask = "-1" });

        // The words of the step that opens the form come only with a mask that fades in.
        isOpeningWithoutFade = !step.FadesIn;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Wipe();
        if (holdsCamera && !isShutdown)
        {
            Map.Existing?.GuideEnableMapDrag();
        }

        holdsCamera = false;
        Fire(new GuiderUIFormCloseEventArgs().SetTag(GuiderUIFormCloseEventArgs.Closed));
        Fire(new SetActiveFloatingObjectEventArgs(true));
    }

    private void NextGuider(DRGuideStep next)
    {
        (step, hasSpoken, isOpeningWithoutFade, hasFadedIn) = (next, false, false, false);
        if (!step.HasMask)
        {
            Fire(new GuiderUIFormCloseEventArgs().SetTag(GuiderUIFormCloseEventArgs.StepWithoutMask));
            Close(ignoreFade: true);
            return;
        }

        holdsCamera = true;
        Map.Instance.GuideDisableMapDrag();
        RefershMask();
    }

    /// <summary>Draws the step afresh, as when the safe area of the window has changed, fading in again if it does.</summary>
    private void RefreshMask()
    {
        hasFadedIn = false;
        RefershMask();
    }

    /// <summary>Takes down what the step shows; the next frame in which the step has the screen draws it afresh.</summary>
    private void RefershMask()
    {
        Wipe();
        mask.Node.Active = true;
    }

    private void Wipe()
    {
        maskFade?.Kill();
        holes.Clear();
        hand.Hide();
        dragHand.Stop();
        speech.Hide();
        (isDrawn, hopelessFor, coveredFor, lastCover) = (false, 0, 0, null);
    }

    private void Draw()
    {
        isDrawn = true;
        mask.RaycastTarget = step.ConfinesInput;
        if (!step.ConfinesInput)
        {
            maskFade = mask.FadeTo(0, MaskFadeSeconds);
            SetHand();
            Log.Info("UIFormStateManger guideStep.MaskLayer == -1");
        }
        else if (step.FadesIn && !hasFadedIn)
        {
            // From whatever darkness the hand-over left, so that the board never looks free while the mask takes every press.
            maskFade = mask.FadeTo(Darkness, MaskFadeSeconds).SetDelay(step.Delay / 1000f).OnComplete(CreateMask);
        }
        else
        {
            mask.Alpha = Darkness;
            CreateMask();
        }
    }

    private void CreateMask()
    {
        hasFadedIn = true;
        holes.Draw(step);
        if (step.TipKey >= 0 && !hasSpoken && !isOpeningWithoutFade)
        {
            speech.Show(
                step.TipKey, holes.Focus?.Position.XY() ?? Vector2.Zero, holes.Bounds, NextWidget(), ButtonsPointedInto(), MainScreenPieces());
        }

        SetHand();
    }

    /// <summary>The widget that the next step points at, if it is on the screen, in form space.</summary>
    private static List<Rect> NextWidget() =>
        Guides.NextGuideStep is { MaskFollowPath: var path } && !CellText.IsNone(path) && ShownPath.Find(path) is { } widget
            ? [Screen.FormBoundsOf(widget)]
            : [];

    /// <summary>
    /// The buttons of the form that the step points into, in form space. The main screen's are left out, which lie under the
    /// mask all through the tutorial, and so is a dim over the window.
    /// </summary>
    private List<Rect> ButtonsPointedInto()
    {
        if (holes.Widget?.GetInParent<UGuiForm>() is not { } form || form is MainForm or GuiderForm)
        {
            return [];
        }

        var window = Screen.FormSize / 2;
        return
        [
            .. form.Node.GetAllInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => Screen.FormBoundsOf(button.Node))
                .Where(bounds => bounds.Width < window.X || bounds.Height < window.Y),
        ];
    }

    /// <summary>
    /// The counters and buttons of the main screen, which show under the mask: words that half cover them look as if laid over
    /// them by mistake, and so they keep clear of them where they can.
    /// </summary>
    private static List<Rect> MainScreenPieces() =>
        [.. HudCover.Showing().Select(bounds => Rect.FromCorners(Screen.ScreenToForm(bounds.Min), Screen.ScreenToForm(bounds.Max)))];

    /// <summary>The hand waits while there are words to answer, since no click gets past them.</summary>
    private void SetHand()
    {
        if (speech.IsShown || holes.IsWidgetMissing)
        {
            hand.Hide();
            return;
        }

        if (!CellText.IsNone(step.HandShow) && !hand.Node.Active)
        {
            hand.Show(step.HandShow, CellText.IsNone(step.MaskFollowPath) ? board : holes.Focus ?? Node);
        }

        SetGuideHandAni();
    }

    /// <summary>Shows the drag from the shape's first node to its second, over and over, if the step has a picture for it.</summary>
    private void SetGuideHandAni()
    {
        if (step.EffectShow.Length > 0 && holes is { DragStart: { } from, Target: { } to } && !dragHand.Node.Active)
        {
            dragHand.Play(from, to, step.EffectShow);
        }
    }

    private void OnClickDialogBtn()
    {
        // On a step that waits for something else the words have to make way, or nothing could ever be done.
        hasSpoken = true;
        speech.Hide();
        Fire(new FinishGuiderStepEventArgs(StepFinish.Action));
    }

    private void Fire(GameEventArgs message) => GameEntry.Event.Fire(this, message);
}
