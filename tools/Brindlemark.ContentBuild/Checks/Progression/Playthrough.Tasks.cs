/*
 * Holds the task side of the walk: which tasks are open, what they still lack and what finishing
 * them changes. CheckTaskCells must pass first, because the later methods index into the parsed
 * cells without testing their shape. The walk then calls TryFinishTasks again and again; it uses
 * IsActive and Lack, and records results in the finished set, the castle step and the tools spent.
 * Once nothing moves any more, ReportStuckStory reads the same state to name the cause.
 */
namespace Brindlemark.ContentBuild;

internal sealed partial class Playthrough
{
    private const int ToolProp = 5;
    private const int ToolPart = 3;
    private const int FirstCastleStep = 102;

    private readonly HashSet<int> _finished = [];
    private int _castleStep = FirstCastleStep;
    private int _toolsSpent;

    /// <summary>
    /// LockCondition stores these as numbers, counted from None at 0, so the order is part of the
    /// data format. A new lock belongs at the end.
    /// </summary>
    private enum TaskLock
    {
        None,
        CastleStep,
        Role,
        AreaCount,
        Task,
        Discovery,
        Never,
        Level,
        RoleById,
    }

    private IEnumerable<DRTask> Unfinished => Tables.GetDataTable<DRTask>().Where(task => !_finished.Contains(task.Id));

    private static int[][] Parts(DRTask task) => [.. task.FinishCondition.Split('|').Select(part => CellText.Ints(part, ','))];

    /// <summary>
    /// Adds up the tool parts only: "1,2,40,3|3,5" costs 5 tools.
    /// </summary>
    private static int ToolPrice(DRTask task) => Parts(task).Where(part => part[0] == ToolPart).Sum(part => part[1]);

    private static bool IsMeantToStart(DRTask task) => (TaskLock)CellText.IntAt(task.LockCondition, '|', 0) != TaskLock.Never;

    private static int ToolsAtDiscovery(ElementRow row) => row switch
    {
        DRElementItem item => item.ToolNum,
        DRElementCastleItem item => item.ToolNum,
        DRElementWonderItem wonder => wonder.ToolNum,
        DRElementPlant plant => plant.ToolNum,
        DRElementRoleItem keepsake => keepsake.ToolNum,
        _ => 0,
    };

    /// <summary>
    /// An id of 0 or below names no task, so whatever waits for it is not held back.
    /// </summary>
    private bool IsFinished(int task) => task <= 0 || _finished.Contains(task);

    private void CheckTaskCells() => RowCheck.Each<DRTask>(context, (task, check) =>
    {
        // The answer is thrown away; the call only proves that the numbers this lock needs can be
        // read, so that the walk can rely on them.
        check.Parse(nameof(task.LockCondition), () => IsActive(task));
        check.Parse(nameof(task.FinishCondition), () => check.That(
            Parts(task).All(part => part is [ToolPart, _] or [1 or 2, _, _, _]),
            nameof(task.FinishCondition),
            "a part is \"1,kind,id,count\" (hand in), \"2,kind,id,count\" (make) or \"3,count\" (tools)"));
        if (task.IsCastleTask)
        {
            check.Row<DRCastleBuild>(task.BuildingId);
        }
    });

    private bool TryFinishTasks()
    {
        var before = _finished.Count;
        // Unfinished is filtered while the loop runs, so a task finished here counts at once for
        // those after it, through the castle step, the tools left and the finished set. Adding to
        // the set is allowed because the loop enumerates the task table.
        foreach (var task in Unfinished.Where(task => IsActive(task) && Lack(task) is null))
        {
            _finished.Add(task.Id);
            _toolsSpent += ToolPrice(task);
            _castleStep = task.IsCastleTask ? task.BuildingId : _castleStep;
        }

        return _finished.Count > before;
    }

    private bool IsActive(DRTask task)
    {
        int Parameter(int index) => CellText.IntAt(task.LockCondition, '|', index);

        return (TaskLock)Parameter(0) switch
        {
            TaskLock.None => true,
            TaskLock.CastleStep => _castleStep >= Parameter(1),
            TaskLock.Role or TaskLock.RoleById => _roles.Contains(Parameter(1)),
            TaskLock.AreaCount => _nextArea > Parameter(1),
            TaskLock.Task => IsFinished(Parameter(1)),
            TaskLock.Discovery => Obtainable(Parameter(2), Parameter(1)) >= 1,
            TaskLock.Level => Parameter(1) <= Tables.GetDataTable<DRLevel>().Count,
            _ => false,
        };
    }

    private double Obtainable(int kind, int id) => Tables.FindElement((ItemType)kind, id) is { } row ? _supply[row.Key] : 0;

    /// <summary>
    /// Adds the worth of the tool props to the one-time tools of every element that can be had,
    /// then takes off what finished tasks cost. With 40 from props, 10 from discoveries and 15
    /// spent, 35 are left. A negative ToolNum counts as 0.
    /// </summary>
    private double ToolsLeft() => PropWorth(ToolProp) - _toolsSpent + ElementTables.Kinds.SelectMany(Tables.ElementsOf)
        .Where(row => _supply[row.Key] >= 1)
        .Sum(row => Math.Max(ToolsAtDiscovery(row), 0));

    /// <summary>What the task asks for and the player cannot have yet, or null.</summary>
    private string? Lack(DRTask task)
    {
        // The pattern matches only parts with four numbers, so tool parts pass through to the last
        // line. Each part is compared alone, and its pieces are not taken out of the supply.
        if (Array.Find(Parts(task), part => part is [_, var kind, var id, var count] && Obtainable(kind, id) < count) is { } missing)
        {
            return $"{missing[3]} of element {missing[2]},{missing[1]}";
        }

        // Pieces can be merged away or removed, and a castle step holds the next area back. The tutorial watches over the first.
        if (task.IsCastleTask && _castleStep > FirstCastleStep
            && Array.Find(Parts(task), part => part is [_, var kind, var id, _] && Obtainable(kind, id) < Supply.Plenty) is { } scarce)
        {
            return $"a lasting supply of element {scarce[2]},{scarce[1]}";
        }

        return ToolPrice(task) > ToolsLeft() ? $"{ToolPrice(task)} tools" : null;
    }

    /// <summary>Reports where the walk stopped, and not the later tasks and areas that wait behind that place.</summary>
    private void ReportStuckStory()
    {
        var area = Tables.GetDataTable<DRArea>()[_nextArea];
        var stuck = Unfinished.Where(IsActive).ToList();
        // Lack is not null for these tasks: the walk stops only after TryFinishTasks has found no
        // active task without one.
        stuck.ForEach(task => context.Error(task, nameof(task.FinishCondition), $"{Lack(task)} cannot be had before area {area.Id} opens"));
        // One cause at most is named from here on, in the order in which they block. Points come
        // first, then a castle task not already reported as stuck, and a lock that never opens
        // only if no active task is stuck.
        if (!CanPay(area))
        {
            context.Error(area, nameof(area.Points), "no earlier area holds a lasting source of wonder points");
        }
        else if (!IsFinished(area.CastleStep) && !stuck.Exists(task => task.Id == area.CastleStep))
        {
            context.Error(area, nameof(area.CastleStep), $"task {area.CastleStep} cannot start before this area is open");
        }
        else if (stuck.Count == 0 && Unfinished.FirstOrDefault(IsMeantToStart) is { } task)
        {
            context.Error(task, nameof(task.LockCondition), "this never comes true");
        }
    }
}
