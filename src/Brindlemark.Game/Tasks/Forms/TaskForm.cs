namespace Brindlemark.Game;

/// <summary>The story tasks at the side of the main screen: a castle task stays on top, the others scroll under it.</summary>
public sealed class TaskForm : UGuiForm
{
    /// <summary>From the middle of one card to the next.</summary>
    public const float Pitch = 110;

    /// <summary>The most cards that the list shows at once, alone and under the castle's slot; the others scroll.</summary>
    private const int MostCards = 4;
    private const int MostCardsUnderCastle = 3;

    private const float ListPadding = 4;

    private const float ColumnWidth = 128;
    private const float MarginAbove = 128;
    // Clear of the daily tasks' button in the corner below, and of the red dot on its rim.
    private const float MarginBelow = 136;
    private const float FadeBackSeconds = 0.4f;

    private readonly List<TaskInfo> taskList = [];
    private Node background = null!;
    private ListView loopListView = null!;
    private Node mask = null!;
    private Label nextTaskHint = null!;
    private IDisposable? whileResumed;
    private float listedForHeight;
    private bool isStale;
    private (int, int, int, bool, int, int) hintFor;

    public TaskItem CastleTaskItem { get; private set; } = null!;

    public Vector3 GetUIAdaptScale() => background.LocalScale;

    public void Reset() => CastleTaskItem.Shown(false);

    public void SetCanClick(bool canClick) => mask.Active = !canClick;

    /// <summary>The tasks that scroll: all of them but a castle task at the head, which has the slot above the list.</summary>
    public void ResetTaskList()
    {
        var tasks = TaskManager.Instance;
        taskList.Clear();
        taskList.AddRange(tasks.TaskList.Skip(tasks.IsFirstTaskACoastleTask() ? 1 : 0));
    }

    /// <summary>Shows a castle task at the head in its slot and starts the list below it, or gives the list the whole column.</summary>
    public void ResetTaskScrollViewTransform()
    {
        var tasks = TaskManager.Instance;
        var castleSlots = tasks.IsFirstTaskACoastleTask() ? 1 : 0;
        CastleTaskItem.Shown(castleSlots > 0);
        if (castleSlots > 0)
        {
            CastleTaskItem.SetDisp(tasks.TaskList[0]);
        }

        // No taller than its cards either, so that the board can be reached under them: the list takes drags all over. And it
        // ends on a whole card, however short the window: a card shown in part looks cut off, not as one to scroll to.
        var room = background.Size.Y - castleSlots * Pitch;
        var fits = (int)MathF.Floor((room - HeightOf(0)) / Pitch);
        var cards = Math.Min(tasks.TaskList.Count - castleSlots, Math.Min(castleSlots > 0 ? MostCardsUnderCastle : MostCards, fits));
        loopListView.Sized(ColumnWidth, HeightOf(Math.Max(cards, 0))).At(Anchor.Top, 0, -castleSlots * Pitch);
        ShowNextTaskHint();
    }

    /// <summary>
    /// The level at which the story goes on, when no task is open or on its way and the story waits for the player's level: the
    /// next area's, or that of a task that waits for a level, whichever comes first.
    /// </summary>
    public static int? NextTaskLevel()
    {
        var level = GameEntry.User.level;
        var tasks = TaskManager.Instance;
        if (tasks.TaskList.Count > 0 || tasks.IsTaskComing || Tables.Area.Find(GameEntry.User.unlockedArea) is not { UserLevel: var areaLevel } || areaLevel <= level)
        {
            return null;
        }

        var waiting = Tables.Task.Rows
            .Where(row => !tasks.IsFinishedTask(row.Id))
            .Select(row => TaskLock.LevelAsked(row.LockCondition) ?? 0)
            .Where(at => at > level);
        return waiting.Append(areaLevel).Min();
    }

    private void ShowNextTaskHint()
    {
        hintFor = HintState();
        var next = NextTaskLevel();
        nextTaskHint.Node.Parent!.Active = next is not null;
        if (next is { } at)
        {
            nextTaskHint.SetLocalizationText(TextId.NextTaskAtLevel, at);
        }
    }

    protected override void Build()
    {
        PlayShowAudio = false;
        var safeArea = new Node("SafeArea", Node).Add<SafeAreaRect>().Node;
        background = Column(safeArea, "BG");
        loopListView = new Node("ScrollParent", background).Add(new ListView { Spacing = Pitch - TaskItem.CardSize, Padding = ListPadding });
        loopListView.Node.Pivot = Anchor.Top;
        loopListView.Viewport.Name = "ViewPoint";
        loopListView.Bind(0, OnUpdateTaskForm);
        CastleTaskItem = TaskItem.Create(background).At(Anchor.Top, 0, -4 - TaskItem.CardSize / 2).Shown(false);
        CastleTaskItem.Node.Name = nameof(CastleTaskItem);
        var hint = Kit.Card(background, "NextTaskHint", TaskItem.CardSize, TaskItem.CardSize).At(Anchor.Top, 0, -4 - TaskItem.CardSize / 2);
        // The words stand on the card's face, between the star and the card's lower rim, so that a third line still fits.
        Kit.Icon(hint, "Icon", "icon_star", 38).At(Anchor.Top, 0, -25);
        nextTaskHint = Kit.Body(hint, "Text", fontSize: 15).Stretch(6, 14, 6, 45);
        hint.Active = false;
        mask = Column(Node, "Image").Add(new Image { Color = Color.White.WithAlpha(0) }).Node;

        GameEntry.Event.Subscribe<UnLockSystemArgs>(_ => RefreshFormActive(), this);
        GameEntry.Event.Subscribe<UnLockTaskArgs>(_ => RefreshFormActive(), this);
        GameEntry.Event.Subscribe<ShieldTaskEventArgs>(ShieldTaskClick, this);
        GameEntry.Event.Subscribe<TaskAniFinishEventArgs>(TaskAniFinish, this);

        // Every task reports after every change on the board, so the list is redrawn once for all of a frame's reports.
        GameEntry.Event.Subscribe<RefreshTaskEventArgs>(_ => isStale = true, this);
        GameEntry.Event.Subscribe<UserLevelupEventArgs>(_ => isStale = true, this);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefreshFormActive();
        SetCanClick(true);
        RefreshTaskList();
        GameEntry.Event.Fire(this, new MainFormOpenEventArgs());
    }

    protected override void OnPause()
    {
        whileResumed?.Dispose();
        base.OnPause();
    }

    protected override void OnResume()
    {
        whileResumed?.Dispose();
        whileResumed = GameEntry.Event.Subscribe<TaskFormArgs>(FormActive, this);
        base.OnResume();
    }

    protected override void Update()
    {
        if (IsOpen && (isStale || listedForHeight != background.Size.Y))
        {
            RefreshTaskList();
        }
        else if (IsOpen && HintState() != hintFor)
        {
            ShowNextTaskHint();
        }
    }

    /// <summary>
    /// What the hint hangs on. A finishing that ends, or a scan that brings a task in, tells the list nothing, so the hint is
    /// looked at again whenever one of these moves.
    /// </summary>
    private static (int, int, int, bool, int, int) HintState()
    {
        var tasks = TaskManager.Instance;
        return (tasks.TaskList.Count, tasks.FinishTaskIdList.Count, tasks.OnFinishTaskId, tasks.IsRefreshingTask, GameEntry.User.level,
            GameEntry.User.unlockedArea);
    }

    /// <summary>The height of a list that holds so many cards, with the padding above the first and below the last.</summary>
    private static float HeightOf(int cards) => (cards * Pitch) - (Pitch - TaskItem.CardSize) + (2 * ListPadding);

    private static Node Column(Node parent, string name) => new(name, parent)
    {
        AnchorMin = Anchor.BottomLeft,
        AnchorMax = Anchor.TopLeft,
        SizeDelta = new Vector2(ColumnWidth, -MarginAbove - MarginBelow),
        AnchoredPosition = new Vector2(ColumnWidth / 2, (MarginBelow - MarginAbove) / 2),
    };

    private void RefreshFormActive() => background.Active = UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Task);

    private void FormActive(TaskFormArgs e)
    {
        CanvasGroup.Alpha = 0;
        background.Active = e.Active && UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Task);
        FadeToAlpha1(FadeBackSeconds);
    }

    private void ShieldTaskClick(ShieldTaskEventArgs e) => SetCanClick(e.canClick);

    private void RefreshTaskList()
    {
        (isStale, listedForHeight) = (false, background.Size.Y);
        ResetTaskScrollViewTransform();
        ResetTaskList();
        loopListView.SetCount(taskList.Count, resetPosition: false);
    }

    private Node OnUpdateTaskForm(int index)
    {
        var row = loopListView.Take(TaskItem.TemplateName, () => TaskItem.Create().Node);
        row.Require<TaskItem>().SetDisp(taskList[index]);
        return row;
    }

    private void TaskAniFinish(TaskAniFinishEventArgs e)
    {
        e.callback?.Invoke();
        if (e.TaskInfo.IsBuildCastleTask())
        {
            CastleTaskItem.Shown(true).SetDisp(e.TaskInfo);
        }
        else
        {
            loopListView.Position = 0;
        }
    }
}
