/*
 * Shows one quest of the daily list, either an ordinary task or the day's prize, with its
 * progress, its reward and one of three things at the right: claim, find or done. The constructor
 * builds all three and RefreshNodeData picks among them from the quest's state. Nothing here
 * follows the quest by itself, so the form calls RefreshNodeData when progress changes. Claiming
 * goes through the manager, and finding is answered by the form.
 */
namespace Brindlemark.Game;

/// <summary>A row of the daily task list.</summary>
public sealed class DailyTaskItem
{
    public const float Height = 82;

    private const float Width = 864;
    private const float ButtonX = 336;
    private const float ButtonWidth = 164;

    private readonly FillBar progress;
    private readonly Node rewardIcon;
    private readonly TextButton getRewardBtn;
    private readonly TextButton findBtn;
    private readonly Node completeTag;
    private readonly GroupAlpha content;

    public DailyTaskItem(Node list, Quest quest)
    {
        Quest = quest;
        var (task, isPrize) = (quest.Daily, quest.Daily.IsFixed);
        Node = Kit.Card(list, nameof(DailyTaskItem), Width, Height);
        Node.Require<Image>().Color = isPrize ? Color.Hex(0xFFEFB0) : Color.White;
        // Only what lies under this node fades when the task is done; the buttons and the done tag
        // hang on the row itself and keep their full strength.
        content = new Node("Content", Node).At(0, 2).Add<GroupAlpha>();

        var slot = Kit.Slot(content.Node, "TaskIcon", 66, 62, golden: isPrize).At(-388, 0);
        Kit.Icon(slot, "Icon", isPrize ? "icon_calendar" : task.Row.Icon, 58);
        // The target is passed along to fill the placeholder in the title.
        Kit.Name(content.Node, "TaskName").Sized(420, 30).At(-130, 16).Aligned(Align.Left).SetLocalizationText(task.Row.Title, task.Target);
        progress = Kit.Bar(content.Node, "Progress", 400, isPrize ? "ui_bar_gold" : "ui_bar_green", 26).At(-140, -16);

        Kit.Body(content.Node, "RewardTip", TextId.DailyTaskReward, 14)
            .Sized(84, 20).At(204, 18).Aligned(Align.Left).Color = Palette.SoftText;
        Kit.Name(content.Node, "RewardCount", "x" + task.Reward.Count.ToText(), 24).Sized(84, 32).At(204, -8).Aligned(Align.Left);
        var icon = Kit.Icon(content.Node, "RewardIcon", null, RewardIconSize(task)).At(126, 0);
        (icon.Sprite, rewardIcon) = (GameEntry.UtilityTools.LoadRewardSprite(task.Reward.Type, task.Reward.Id), icon.Node);

        getRewardBtn = Kit.Button(Node, "getRewardBtn", TextId.DailyTaskClaim, ButtonStyle.Confirm, Claim, ButtonWidth).At(ButtonX, 0);
        findBtn = Kit.Button(Node, "findBtn", TextId.DailyTaskFind, ButtonStyle.Plain, Find, ButtonWidth).At(ButtonX, 0);
        completeTag = new Node("Completed", Node).At(ButtonX, 2);
        Kit.Icon(completeTag, "Icon", "icon_check", 46).At(-54, 0);
        Kit.Name(completeTag, "Text", TextId.DailyTaskDone, 22).Sized(106, 32).At(28, 0).Aligned(Align.Left).Color = Palette.Enough;
        // Until this runs, both buttons and the done tag lie at the same place.
        RefreshNodeData();
    }

    public Quest Quest { get; }

    public Node Node { get; }

    /// <summary>
    /// A quest that has reached its goal but is not yet claimed is no longer unfinished, so the
    /// find button gives way to the claim button. The form also uses this to choose the row it
    /// scrolls to.
    /// </summary>
    public bool IsUnfinished => Quest is { State: QuestState.Active, IsGoalReached: false };

    public void RefreshNodeData()
    {
        progress.Show(Quest.Count, Quest.Template.Target);
        getRewardBtn.Shown(Quest.IsClaimable);
        findBtn.Shown(IsUnfinished);
        completeTag.Active = Quest.State == QuestState.Successful;
        content.Alpha = completeTag.Active ? 0.5f : 1;
    }

    /// <summary>The day's prize shows a thing larger; a currency keeps the size of the counters' icons.</summary>
    private static float RewardIconSize(DailyTaskTemplate task) =>
        task.IsFixed && task.Reward.Type is not (ItemType.Coin or ItemType.Diamond or ItemType.Life) ? 60 : 40;

    private void Claim()
    {
        // The manager refuses a quest that cannot be claimed or has left the daily list, and then
        // there is no sound and no redraw. The claim's own events make the form redraw its rows
        // only for the day's prize, so an ordinary row has to redraw itself.
        if (DailyTaskManager.Instance.Claim(Quest, rewardIcon))
        {
            GameEntry.Sound.PlayUISound(UiSound.CollectReward);
            RefreshNodeData();
        }
    }

    /// <summary>
    /// The form closes for an ordinary group, and for the track's group it scrolls to the first
    /// unfinished row.
    /// </summary>
    private void Find() => GameEntry.Event.Fire(this, new FindDailyTaskEventArgs(Quest.Template.Group));
}
