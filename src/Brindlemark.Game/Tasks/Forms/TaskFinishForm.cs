/*
 * Shows what a finished task pays and sees the reward through to its landing. OnOpen fills the
 * form and gives PendingRewards the shown entries with Grant as the callback that pays one of
 * them. OnClose puts up a mask and starts a delay, after which OnRewardLanded lifts the mask, lets
 * TaskFinishUIFormState exit through the close event and refreshes the task list.
 */
namespace Brindlemark.Game;

/// <summary>Shows a finished task's reward, and grants it on closing.</summary>
public sealed class TaskFinishForm : UGuiForm
{
    /// <summary>
    /// Seconds from closing to the close event. The mask stays up for as long, and the pop-up state
    /// outlasts the form by it.
    /// </summary>
    private const float FlightSeconds = 1.5f;

    private static readonly ParticleRecipe Confetti =
        Particles.Confetti with { Burst = 40, Speed = (5, 11), Gravity = 5, Size = (0.5f, 0.9f) };

    private Image taskIcon = null!;
    private Label nameText = null!;
    private TaskRewardItem rewards = null!;
    private IDisposable? flight;

    protected override void Build()
    {
        Node.Add(new Image { Color = Palette.Dim });
        Node.Add(new Button(Close) { Feedback = false, GrayWhenDisabled = false });
        var stage = Kit.PopsIn(new Node("Bg", Node));
        Kit.Rays(stage, 620).At(0, 100);
        var picture = Kit.Picture(stage, "RewardBG", "ui_task_frame_done").Sized(200, 200).At(0, 104).Node;
        taskIcon = Kit.Icon(picture, "Icon", null, 156).At(0, 2);
        Kit.Icon(picture, "Done", "icon_check", 84).At(Anchor.BottomRight, -8, 22);
        Kit.Ribbon(stage, TextId.TaskFinishTitle, 600).Node.Parent!.At(0, 268);
        nameText = Kit.Heading(stage, "Name", fontSize: 30).Sized(800, 44).At(0, -28);

        var card = Kit.Card(stage, "Card", 540, 190).At(0, -166);
        Kit.Name(card, "RewardText", TextId.TaskFinishReward, 22).Sized(480, 32).At(Anchor.Top, 0, -30);
        rewards = new TaskRewardItem(Kit.Row(card, "RewardContent", spacing: 12).At(0, -16), 112);
        new Node("Confetti", stage).At(0, 120).Add(new ParticleEmitter(Confetti));
        Kit.TapToContinue(Node).SetLocalizationText(TextId.TaskFinishContinue);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlayUISound(UiSound.TaskFinish);
        var task = (DRTask)userData!;
        taskIcon.Sprite = XAssetLoadHelper.LoadTaskSprite(task.TaskIcon);
        nameText.SetLocalizationText(task.TaskName);
        // Show returns just the entries that got a slot, at most four, so what is held matches
        // what is on screen.
        HoldRewards(PendingRewards.Hold(rewards.Show(task), Grant));
        TaskManager.Instance.OnRewardHeld(task.Id);
        // Under a guide the step is reported and the list refreshed on opening already. Send is
        // called directly because the check that Report makes has just been done.
        if (NewUserGuideManager.Instance.IsProcessGuider)
        {
            TaskClicks.Send(Node);
            TaskController.Instance.RefreshTaskList(openNewTaskForm: true);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
        {
            // A mask left from an earlier closing goes first, since the field keeps one handle
            // only.
            flight?.Dispose();
            flight = MaskForm.Instance.Show();
            ReactiveUtils.Delay(FlightSeconds, OnRewardLanded);
        }
    }

    private void OnRewardLanded()
    {
        flight?.Dispose();
        flight = null;
        GameEntry.Event.Fire(this, new TaskFinishUIFormCloseEventArgs());
        TaskController.Instance.RefreshTaskList(openNewTaskForm: true);
    }

    private void Grant(RewardEntry reward, int slot)
    {
        UserDataManager.Instance.AddReward((RewardType)reward.Type, reward.Count, rewards.IconOf(slot), bIsUITrans: true);
        // Life and diamonds are logged as well: 20 diamonds send add_diamond with count 20, while
        // other types are just added.
        if (reward.Type is ItemType.Life or ItemType.Diamond)
        {
            var gain = reward.Type == ItemType.Life ? AnalyticsEvent.add_energy : AnalyticsEvent.add_diamond;
            DataAnalyticsStaticBaseClass.LogTrackingEvent(gain, ("from", "task"), ("count", reward.Count));
        }
    }
}
