/*
 * Checks the daily tasks row by row, then two rules that need the whole table. During the pass Run
 * collects the names seen and the groups that hold an always offered task. Afterwards it requires
 * a task for every day of the five-day track and enough such groups to fill a day. Those last
 * problems are reported against the table's file, since no single row is at fault.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The daily tasks and their five-day track.</summary>
internal static class DailyTaskChecks
{
    private const string File = "tables/DailyTask.tsv";

    public static void Run(BuildContext context)
    {
        var rows = context.Tables.GetDataTable<DRDailyTask>().Rows;
        HashSet<string> names = [];
        // A set, so several always offered tasks in one group count once.
        HashSet<string> groupsAlwaysOffered = [];
        RowCheck.Each<DRDailyTask>(context, (row, check) =>
        {
            var task = new DailyTaskTemplate(row);
            // Add returns false for a name already seen, so the later row is blamed.
            check.That(names.Add(row.Name), nameof(row.Name), "is the name of an earlier task");
            check.Text(row.Title, arguments: 1);
            check.Picture(row.Icon);
            check.Positive(row.Target);
            check.Parse(nameof(row.Reward), () => check.Reward(task.Reward, nameof(row.Reward)));
            CheckCounting(task, check);
            check.Parse(nameof(row.Offer), () =>
            {
                CheckOffer(task, check);
                // Track days are left out, because they do not help to fill the day's ordinary
                // tasks.
                if (task is { IsFixed: false, Offer.Kind: DailyOfferKind.Always })
                {
                    groupsAlwaysOffered.Add(row.Group);
                }
            });
        });

        // Except leaves the track names that no row has, and each gets its own error.
        foreach (var id in DailyTaskTemplate.FixTaskIds.Except(rows.Select(row => row.Name)))
        {
            context.Error(File, $"the five-day track needs a task named {id}");
        }

        // Must follow the pass above, which fills the set. If a day held five tasks, four such
        // groups would fail, however many tasks they had.
        if (groupsAlwaysOffered.Count < DailyTaskManager.TasksPerDay)
        {
            context.Error(File, $"{DailyTaskManager.TasksPerDay} groups must have a task that is always offered, or a day may stay empty");
        }
    }

    private static void CheckCounting(DailyTaskTemplate task, RowCheck check)
    {
        var row = task.Row;
        var isTrackDay = DailyTaskTemplate.FixTaskIds.Contains(row.Name);
        // Works both ways: a track name outside the FixTask group is refused, and so is another
        // name inside it.
        check.That(task.IsFixed == isTrackDay, nameof(row.Group), "FixTask is the group of the five track days");
        if (task.IsFixed)
        {
            check.That(task.CountedMessage is null, nameof(row.Message), "a track day counts finished tasks, not a message");
            check.That(row.Target <= DailyTaskManager.AllTasksCount, nameof(row.Target), "is more than a day's tasks can reach");
        }
        else
        {
            check.That(QuestMessages.Countable.Contains(row.Message), nameof(row.Message), "the game sends no such message");
        }
    }

    private static void CheckOffer(DailyTaskTemplate task, RowCheck check)
    {
        const string Column = nameof(DRDailyTask.Offer);
        var (kind, parameter) = task.Offer;
        check.That(Enum.IsDefined(kind), Column, $"there is no kind {(int)kind}");
        // The switch runs for its lookups and the result is discarded. The cast in the last arm
        // gives arms of different row types a common one; kinds that reach it have no parameter to
        // look up.
        _ = kind switch
        {
            DailyOfferKind.CastleStepBuilt => check.Row<DRCastleBuild>(parameter, Column),
            DailyOfferKind.RoleUnlocked => check.Row<DRRole>(parameter, Column),
            DailyOfferKind.TaskFinished => check.Row<DRTask>(parameter, Column),
            DailyOfferKind.SystemUnlocked => check.Row<DRSystemUnlock>(parameter, Column),
            _ => (DataRow?)null,
        };
    }
}
