namespace Brindlemark.Game;

/// <summary>A task's card: its picture, who asks for it, and how far it is. A tap opens the details.</summary>
public sealed class TaskItem : Component
{
    public const string TemplateName = "TaskItem";
    public const float CardSize = 104;

    private static readonly Clip Nudge = new Clip("nudge", length: 1.8f, loop: true).Scale("", (0, 1), (0.2f, 1.22f), (0.5f, 1));

    private Image shadow = null!;
    private Image frame = null!;
    private Image icon = null!;
    private Image headIcon = null!;
    private FillBar progress = null!;
    private Node finishGo = null!;
    private GroupAlpha canvasGroup = null!;

    public TaskInfo? Task { get; private set; }

    public static TaskItem Create(Node? parent = null) =>
        Template.Named(AssetUtility.GetUIItemAsset(TemplateName)).Instantiate(parent).Require<TaskItem>();

    /// <summary>A round head in a golden ring. Answers the head; its parent is the node to place.</summary>
    public static Image Head(Node parent, string name, float size)
    {
        var holder = new Node(name, parent).Sized(size, size);
        var head = Kit.Icon(holder, "Icon", null, size * 0.8f);
        Kit.Icon(holder, "Ring", "ui_avatar_frame", size);
        return head;
    }

    public void SetDisp(TaskInfo task)
    {
        Task = task;
        var isMet = task.TaskState == TaskState.RewardNotGet;
        finishGo.Active = isMet;
        frame.Sprite = Kit.Sprite(isMet ? "ui_task_frame_done" : "ui_task_frame");
        icon.Sprite = XAssetLoadHelper.LoadTaskSprite(task.DRtask.TaskIcon);
        headIcon.Sprite = XAssetLoadHelper.LoadTaskHeadIcon(task.DRtask.Avatar);
        var (count, target) = task.Progress;
        progress.Show(count, target);
        progress.Node.Active = !isMet;
    }

    /// <summary>Leaves a card that is only a picture: presses go through it to whatever lies behind.</summary>
    public void HideShadow() => (shadow.Enabled, canvasGroup.BlocksPointer) = (false, false);

    /// <summary>Keeps the card fully visible however its form fades.</summary>
    public void SetCanvasGroup(bool show) => (canvasGroup.IgnoreParentGroups, canvasGroup.Alpha) = (show, 1);

    [Template(TemplateName)]
    private static Node Build()
    {
        var node = new Node(TemplateName).Sized(CardSize, CardSize);
        var item = node.Add<TaskItem>();
        item.shadow = node.Add(new Image { Color = Color.White.WithAlpha(0) });
        item.canvasGroup = node.Add<GroupAlpha>();
        item.frame = Kit.Picture(node, "Frame", "ui_task_frame");
        item.icon = Kit.Icon(node, "ItemIcon", null, 74).At(-2, 7);
        item.progress = Kit.Bar(node, "ProgressBg", 84, height: 24).At(Anchor.Bottom, 0, 13);
        item.headIcon = Head(node, "HeadIcon", 42);
        item.headIcon.Node.Parent!.At(Anchor.TopRight, -10, -17);
        item.finishGo = Kit.Icon(node, "FinishGo", "icon_check", 40).At(Anchor.BottomRight, -10, 27).Node;
        item.finishGo.Add(Animator.Autoplay(Nudge));
        return Hud.Pressable(node, item.OnTaskInfoButtonClick, Anchor.Right);
    }

    private void OnTaskInfoButtonClick()
    {
        GameEntry.UI.OpenUIForm(UIFormId.TaskInfoForm, Task);
        TaskClicks.Report(Node);
    }
}
