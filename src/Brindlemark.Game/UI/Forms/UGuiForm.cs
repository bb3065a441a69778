namespace Brindlemark.Game;

/// <summary>The base of every form: its canvas and depth, its fades and sounds, and what lasts only while it is open.</summary>
public abstract class UGuiForm : FormLogic
{
    public const int DepthFactor = 100;
    public const int GroupDepthFactor = 10000;

    /// <summary>As long as a double click may take, from its first press to its second.</summary>
    private const double JustOpenedSeconds = 0.4;

    /// <summary>How far apart, in pixels, the two presses of a double click may lie.</summary>
    private const float DoubleClickSlop = 12;

    private readonly List<IDisposable> untilClosed = [];
    private Canvas canvas = null!;
    private Tween? fade;
    private PendingRewards? rewards;
    private double openedAt;
    private Vector2 openedUnder;

    public UIFormId Id { get; private set; }

    /// <summary>The order that the layout gave the form's own canvas.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>
    /// From the call of <see cref="Close()"/> until the next opening. The form's buttons act no more, but the form still
    /// stops the presses that land on it until it is gone, so that the second half of a double click on a button that closes
    /// it cannot reach what lies beneath; a form closed without a fade is gone at once.
    /// </summary>
    public bool IsClosing { get; private set; }

    /// <summary>Whether the form has only just opened, so that a press may be the second half of the double click that opened it.</summary>
    public bool IsJustOpened => Time.UnscaledNow - openedAt < JustOpenedSeconds;

    /// <summary>
    /// Whether the pointer presses where it pressed to open the form, a moment ago: the second half of that double click,
    /// which was never meant for the form. A press anywhere else, however quick, is the player's answer.
    /// </summary>
    public bool IsSecondHalfOfOpeningClick => IsJustOpened && Vector2.Distance(Input.Pointer.ScreenPosition, openedUnder) <= DoubleClickSlop;

    protected GroupAlpha CanvasGroup { get; private set; } = null!;

    protected bool PlayShowAudio { get; set; } = true;

    protected float FadeTime { get; set; } = 0.3f;

    /// <summary>A part that animates itself in and out instead of fading; it gets the trigger "hide" at the close.</summary>
    protected Animator? Animator { get; set; }

    /// <summary>When set, its length replaces the fade-out time.</summary>
    protected Clip? HideAnimationClip { get; set; }

    public static void PlayCommonButtonSound() => GameEntry.Sound.PlayUISound(UiSound.Click);

    public void Close() => Close(ignoreFade: false);

    /// <summary>Fades the form out and closes it. A close that has begun completes even if the form is paused or hidden.</summary>
    public void Close(bool ignoreFade)
    {
        if (!IsOpen || (IsClosing && !ignoreFade))
        {
            return;
        }

        IsClosing = true;
        CanvasGroup.Interactable = false;
        StopRoutines();
        Animator?.SetTrigger("hide");
        if (ignoreFade)
        {
            GameEntry.UI.CloseUIForm(this);
        }
        else
        {
            Fade(0, HideAnimationClip?.Length ?? FadeTime).OnComplete(() => GameEntry.UI.CloseUIForm(this));
        }
    }

    public void FadeToAlpha0(float duration) => StartRoutine(CanvasGroup.FadeToAlpha(0, duration));

    public void FadeToAlpha1(float duration) => StartRoutine(CanvasGroup.FadeToAlpha(1, duration));

    protected static void SetText(Label label, string text) => label.Text = text;

    /// <summary>Lays the form out under its <see cref="Component.Node"/>, once, before its first opening.</summary>
    protected abstract void Build();

    /// <summary>Disposes a subscription or a timer when the form closes.</summary>
    protected void UntilClosed(IDisposable handle) => untilClosed.Add(handle);

    /// <summary>Hears an event until the form closes.</summary>
    protected void Listen<T>(Action<T> handler)
        where T : GameEventArgs => UntilClosed(GameEntry.Event.Subscribe(handler, this));

    /// <summary>Makes sure that the rewards are granted, at the latest when the form closes.</summary>
    protected void HoldRewards(PendingRewards pending)
    {
        GrantRewards();
        rewards = pending;
    }

    /// <summary>Grants the held rewards now; false when that has already happened.</summary>
    protected bool GrantRewards() => rewards?.Grant() ?? false;

    protected override void OnInit(object? userData)
    {
        Id = UIExtension.IdOf(Request);
        canvas = Node.Stretch().GetOrAdd<Canvas>();
        CanvasGroup = Node.GetOrAdd<GroupAlpha>();
        Build();
        OriginalDepth = canvas.Order;
        if (Animator is { } animator && animator.Node.Get<GroupAlpha>() is null)
        {
            animator.Node.Add(new GroupAlpha { IgnoreParentGroups = true });
        }
    }

    protected override void OnOpen(object? userData)
    {
        if (PlayShowAudio)
        {
            GameEntry.Sound.PlayUISound(UiSound.FormOpen);
        }

        IsClosing = false;
        openedAt = Time.UnscaledNow;
        openedUnder = Input.Pointer.ScreenPosition;
        (CanvasGroup.Interactable, CanvasGroup.BlocksPointer) = (true, true);
        StopRoutines();
        FadeIn();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        IsClosing = true;
        fade?.Kill();
        untilClosed.ForEach(handle => handle.Dispose());
        untilClosed.Clear();

        // At shutdown the rewards stay in the record's pending list, and the next start grants them.
        if (isShutdown)
        {
            return;
        }

        GrantRewards();
        if (PlayShowAudio)
        {
            GameEntry.Sound.PlayUISound(UiSound.FormClose);
        }
    }

    protected override void OnResume()
    {
        if (!IsClosing)
        {
            FadeIn();
        }
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        var shift = uiGroupDepth * GroupDepthFactor + depthInUIGroup * DepthFactor + OriginalDepth - canvas.Order;
        if (shift != 0)
        {
            Node.GetAllInChildren<Canvas>().ForEach(each => each.Order += shift);
        }
    }

    private void FadeIn()
    {
        CanvasGroup.Alpha = 0;
        Fade(1, FadeTime);
    }

    private Tween Fade(float alpha, float duration)
    {
        fade?.Kill();

        // Without a target, so that a form that kills its own tweens does not cut its close short.
        return fade = CanvasGroup.FadeTo(alpha, duration).SetEase(Ease.Linear).SetTarget(null);
    }
}
