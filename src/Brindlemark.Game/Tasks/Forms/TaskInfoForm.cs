namespace Brindlemark.Game;

/// <summary>What a task asks for and pays, with the button that claims it.</summary>
public sealed class TaskInfoForm : UGuiForm
{
    private const int PartSlots = 3;
    private const string LackingColor = "#FF694B";
    private const string MetColor = "#5ACB36";

    private readonly List<(RewardSlot Slot, Node Tick)> parts = [];
    private Image headIcon = null!;
    private Label nameText = null!;
    private Label descText = null!;
    private TaskRewardItem rewards = null!;
    private TextButton continueButton = null!;
    private TaskInfo task = null!;

    /// <summary>How the black screen that leads into a claimed task's scene comes in.</summary>
    public bool GradientShow { get; set; } = true;

    /// <summary>The words on that black screen; 0 for none.</summary>
    public int ShowTextID { get; set; }

    public float DuringTime { get; set; } = 1;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 900, 580, TextId.TaskInfoTitle, Close).Node;
        var speech = Kit.Card(panel, "Speech", 640, 150).At(Anchor.Top, 84, -146);
        nameText = Kit.Name(speech, "ItemName", fontSize: 26).Sized(590, 36).At(Anchor.Top, 0, -32).Aligned(Align.Left);
        descText = Kit.Body(speech, "ItemDesc", fontSize: 22).Stretch(25, 14, 25, 52).Aligned(Align.TopLeft);
        headIcon = TaskItem.Head(panel, "HeadIconBG", 168);
        headIcon.Node.Parent!.At(Anchor.TopLeft, 124, -146);

        var needs = Section(panel, "ProgressBG", TextId.TaskConditions, 420).At(-194, -48);
        for (var i = 1; i <= PartSlots; i++)
        {
            var slot = Kit.Reward(needs.Child("Rewards"), "Reward" + i.ToText(), 124);
            var part = i - 1;
            Kit.Pressable(slot.Node, () => ShowSource(part));
            parts.Add((slot, Kit.Icon(slot.Node, "Done", "icon_check", 40).At(Anchor.TopRight, -14, -14).Node));
        }

        var pays = Section(panel, "RewardContent", TextId.TaskReward, 372).At(218, -48);
        rewards = new TaskRewardItem(pays.Child("Rewards"), 82);
        continueButton = Kit.Button(panel, "ContinueButton", TextId.TaskGoOn, clicked: OnContinueButtonClick, width: 280)
            .At(Anchor.Bottom, 0, 86);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        task = (TaskInfo)userData!;
        nameText.SetLocalizationText(task.DRtask.TaskName);
        descText.SetLocalizationText(task.DRtask.TaskDes);
        headIcon.Sprite = XAssetLoadHelper.LoadTaskHeadIcon(task.DRtask.Avatar);
        rewards.Show(task.DRtask);
        ShowProgress();
        Listen<RefreshTaskEventArgs>(_ => ShowProgress());
    }

    private static Node Section(Node panel, string name, int title, float width)
    {
        var well = Kit.Well(panel, name, width, 192);
        Kit.Name(well, "Title", title, 22).Sized(width - 32, 32).At(Anchor.Top, 0, -26);
        Kit.Row(well, "Rewards", spacing: 8).At(0, -16);
        return well;
    }

    private static string CountText(TaskDesc part) =>
        FormattableString.Invariant(
            $"<color={(part.HasFinished() ? MetColor : LackingColor)}>{part.TaskProgress}</color>/{part.TaskTarget}");

    private void ShowProgress()
    {
        var isMet = task.TaskState == TaskState.RewardNotGet;
        continueButton.Show(isMet ? TextId.TaskClaim : TextId.TaskGoOn).Style = isMet ? ButtonStyle.Confirm : ButtonStyle.Plain;
        foreach (var (index, (slot, tick)) in parts.Index())
        {
            slot.Shown(index < task.TaskDescs.Count);
            if (task.TaskDescs.ElementAtOrDefault(index) is { } part)
            {
                slot.Show(GameEntry.UtilityTools.LoadItemUISprite(part.Type, part.ItemId), CountText(part));
                tick.Active = part.HasFinished();
            }
        }
    }

    /// <summary>
    /// Leads from what a task asks for to where it comes from: tools to the tip that tells of them, an element to its chain in
    /// the collection book, once there is one.
    /// </summary>
    private void ShowSource(int index)
    {
        if (task.TaskDescs.ElementAtOrDefault(index) is not { } part || NewUserGuideManager.Instance.IsProcessGuider)
        {
            return;
        }

        if (part.TaskType == TaskType.ExpendTool)
        {
            GameEntry.UI.OpenUIForm(UIFormId.ToolTipForm);
        }
        else if (UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Discover) && Tables.Element(part.Type, part.ItemId) is { } row)
        {
            Close(ignoreFade: true);
            GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, row);
        }
    }

    private void OnContinueButtonClick()
    {
        Close(ignoreFade: true);

        // The guide that teaches this button finishes the task itself when it ends.
        if (NewUserGuideManager.Instance.IsGuide3)
        {
            Darken();
        }
        else if (task.TaskState == TaskState.RewardNotGet && TaskManager.Instance.TaskList.Contains(task))
        {
            task.FinishTask(isAutoFinish: false);
            Darken();
        }

        TaskClicks.Report(continueButton.Node);
    }

    // Only on the way into a scene: otherwise the black would hide the reward form, which opens at once.
    private void Darken()
    {
        if (task.HasCutScene)
        {
            BlackScreenBehavior.isFirstBlackMask = false;
            var fade = new BlackScreenEventArgs(GradientShow, ShowTextID, DuringTime);
            MessageDispatcher.Instance().SendMessage(PlotEvents.IntoBlackScreen, fade);
        }
    }
}
