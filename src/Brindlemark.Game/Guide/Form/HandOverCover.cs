namespace Brindlemark.Game;

/// <summary>
/// An invisible sheet over the board and the main screen, though under every pop-up, for the frames in which a confining
/// step has the screen but its mask does not: while one pop-up hands over to the next, or the guide form is still to open.
/// Then a press could reach the board that the step keeps the player from.
/// </summary>
public sealed class HandOverCover : Component
{
    /// <summary>Longer than any hand-over: a cover that stands this long with nothing to wait for goes, so as to lock no one out.</summary>
    private const float PatienceSeconds = 2;

    private static readonly EngineLocal<HandOverCover> Current = new();

    private Node sheet = null!;
    private float idleFor;

    public static HandOverCover? Instance => Current.Value;

    public bool IsShown => sheet.Active;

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
    }

    protected override void OnCreate()
    {
        sheet = new Node("Sheet", Node) { Active = false }.Stretch().Add(new Image { Color = Color.Clear }).Node;

        // When all else in the frame is done: a form may close as late as at the end of the frame's routines.
        GameEngine.Current.On(FramePhase.Layout, Refresh);
    }

    protected override void OnDestroy() => GameEngine.Current.Off(FramePhase.Layout, Refresh);

    private static bool IsStepOnScreen() => GameEntry.UI.GetUIForm(UIFormId.GuideForm) is GuiderForm { CoversScreen: true };
}
