/*
 * Presents one new task over the board. Build lays out the nodes, OnOpen fills them from the
 * DRTask passed as user data and has TaskForm hide its column through TaskFormArgs, and OnClose
 * brings the column back. The close event fired there is what NewTaskFormUIFormState waits for
 * before it hands the task to TaskManager, so a close that skipped it would leave that state
 * waiting.
 */
namespace Brindlemark.Game;

/// <summary>Presents a new story task. A tap anywhere sends its card flying into the task list.</summary>
public sealed partial class NewTaskForm : UGuiForm
{
    private Button closeButton = null!;
    private Image headIcon = null!;
    private Label descText = null!;
    private Label storyText = null!;
    private Node rewardBG = null!;
    private Image taskImage = null!;
    private Label taskNum = null!;
    private TaskInfo taskInfo = null!;

    protected override void Build()
    {
        Node.Add(new Image { Color = Palette.Dim });
        closeButton = Node.Add(new Button(OnCloseForm) { Feedback = false, GrayWhenDisabled = false });
        Kit.Rays(Node, 900);
        var panel = Kit.PopsIn(Kit.Panel(Node, "BG", 820, 340));
        Kit.Ribbon(panel, TextId.NewTaskTitle).Node.Parent!.At(Anchor.Top, 0, -4);

        rewardBG = Kit.Picture(panel, "RewardBG", "ui_task_frame").Sized(190, 190).At(Anchor.Left, 150, -14).Node;
        taskImage = Kit.Icon(rewardBG, "Icon", null, 144).At(0, 8);
        taskNum = Kit.Pill(rewardBG, "RewardTextBG", 84);
        taskNum.Node.Parent!.At(Anchor.Bottom, 0, 10);
        headIcon = TaskItem.Head(rewardBG, "HeadIcon", 76);
        headIcon.Node.Parent!.At(Anchor.TopRight, -12, -16);

        descText = Kit.Name(panel, "DescText", fontSize: 30).Sized(476, 44).At(122, 48).Aligned(Align.Left);
        storyText = Kit.Body(panel, "StoryText", fontSize: 23).Sized(476, 136).At(122, -50).Aligned(Align.TopLeft);
        Kit.TapToContinue(Node);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlayUISound(UiSound.NewTask);
        var task = (DRTask)userData!;
        // The user data is only the table row, so a TaskInfo is wrapped around it to get the
        // target; it is not the instance that the pop-up state later pushes. A target of 3 reads
        // "x3".
        taskInfo = new TaskInfo { DRtask = task };
        descText.SetLocalizationText(task.TaskName);
        storyText.SetLocalizationText(task.TaskDes);
        taskImage.Sprite = XAssetLoadHelper.LoadTaskSprite(task.TaskIcon);
        headIcon.Sprite = XAssetLoadHelper.LoadTaskHeadIcon(task.Avatar);
        taskNum.Text = "x" + taskInfo.Progress.Target.ToText();
        rewardBG.Active = true;
        closeButton.Interactable = true;
        Fire(new TaskFormArgs(Active: false));
    }

    // However the form closes, its pop-up has to end and the board has to answer again.
    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        DropFlyingCard();
        // On shutdown none of these events is fired; otherwise the task column, the waiting pop-up
        // state and touch input are each released by an event of their own.
        if (!isShutdown)
        {
            Fire(new TaskFormArgs(Active: true));
            Fire(new NewTaskUIFormCloseEventArgs());
            Fire(new TouchInputEnableEventArgs());
        }
    }

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
