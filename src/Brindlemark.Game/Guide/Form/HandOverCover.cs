namespace Brindlemark.Game;

/// <summary>
/// An invisible sheet over the board and the main screen, though under every pop-up, for the frames in which a confining
/// step has the screen but its mask does not: while one pop-up hands over to the next, or the guide form is still to open.
/// Then a press could reach the board that the step keeps the player from. Unless a pop-up runs, the sheet keeps the board
/// as dark as the mask does, so that it does not look free while it takes every press.
/// </summary>
public sealed class HandOverCover : Component
{
    /// <summary>Longer than any hand-over: a cover that stands this long with nothing to wait for goes, so as to lock no one out.</summary>
    private const float PatienceSeconds = 2;

    private static readonly EngineLocal<HandOverCover> Current = new();

    private Node sheet = null!;
    private Image tint = null!;
    private float idleFor;

    public static HandOverCover? Instance => Current.Value;

    public bool IsShown => sheet.Active;

    /// <summary>How dark the sheet makes what lies beneath it.</summary>
    public float Darkness => tint.Color.A;

    /// <summary>Makes the one instance, in front of all forms of the group beneath the pop-ups.</summary>
    public static void Create(FormGroup group)
    {
        var node = new Node(nameof(HandOverCover), group.Root).Stretch();
        node.Add(new Canvas { Order = (group.Depth + 1) * UGuiForm.GroupDepthFactor - 1 });
        Current.Value = node.Add<HandOverCover>();
    }

    /// <summary>Puts the sheet up or takes it down for what the frame has left on the screen.</summary>
    private void Refresh()
    {
        var guides = NewUserGuideManager.Instance;
        var isNeeded = guides.IsConstraintGuide && guides.CurrentGuideStep is { HasMask: true } && !IsStepOnScreen();
        var popUps = UIFormStateManger.Instance;
        var isWaiting = popUps.CurrState is not null || popUps.Queued.Count > 0 || GameEntry.UI.IsOpenOrComing(UIFormId.GuideForm)
            || MaskForm.Instance.IsShown;
        idleFor = isNeeded && !isWaiting ? idleFor + Time.DeltaTime : 0;
        sheet.Active = isNeeded && idleFor < PatienceSeconds;

        // Between the guide's own moments, as while a picked-up tool flies to its counter, the board stays as dark as the mask
        // left it: a board that looked free would be pressed, and the press lost. A pop-up that runs shows for itself, and the
        // clouds of a new area part in full light.
        var isDark = sheet.Active && popUps.CurrState is null && Map.Existing is not { PlayCloudAni: true };
        tint.Color = Palette.Dim.WithAlpha(isDark ? GuiderForm.Darkness : 0);
    }

    protected override void OnCreate()
    {
        tint = new Node("Sheet", Node) { Active = false }.Stretch().Add(new Image { Color = Color.Clear });
        sheet = tint.Node;

        // When all else in the frame is done: a form may close as late as at the end of the frame's routines.
        GameEngine.Current.On(FramePhase.Layout, Refresh);
    }

    protected override void OnDestroy() => GameEngine.Current.Off(FramePhase.Layout, Refresh);

    private static bool IsStepOnScreen() => GameEntry.UI.GetUIForm(UIFormId.GuideForm) is GuiderForm { CoversScreen: true };
}
