namespace Brindlemark.Game;

/// <summary>Keeps the list of unlocked game systems and unlocks more of them, one a frame.</summary>
public sealed class UnLockSystemController : MonoSingleton<UnLockSystemController>
{
    private readonly Queue<Waiting> queue = new();

    /// <summary>The ids of the unlocked systems in the order of their unlocking; the list is the record's own.</summary>
    public List<int> UnLockSystem => GameEntry.User.unLockSystem ??= [];

    /// <summary>The ids of the systems that are still locked, in table order.</summary>
    public List<int> LockSystem { get; } = [];

    public bool IsUnlocked(UnlockSystemType system) => UnLockSystem.Contains((int)system);

    /// <summary>Silently unlocks what the player's level and finished tasks have already earned.</summary>
    public void InitUnLockSystem()
    {
        queue.Clear();
        LockSystem.Clear();
        foreach (var row in Tables.SystemUnlock.Rows.Where(row => !UnLockSystem.Contains(row.Id)))
        {
            (IsEarned(row) ? UnLockSystem : LockSystem).Add(row.Id);
        }
    }

    public override void Init()
    {
        Node.Persistent = true;
        GameEntry.Event.Subscribe<UnLockSystemEventArgs>(request => StartRoutine(Answer(request)), this);
    }

    private static bool IsEarned(DRSystemUnlock row) => row.UnlockType switch
    {
        UnlockKind.LevelReached => GameEntry.User.level >= row.UnlockParameter,
        UnlockKind.TaskFinished => TaskManager.Instance.FinishTaskIdList.Contains(row.UnlockParameter),
        _ => false,
    };

    private static bool Opens(UnLockSystemEventArgs request, DRSystemUnlock row) =>
        request.Type is UnlockKind.EnergyShort or UnlockKind.FirstWonderPoints or UnlockKind.EnoughGuides
        || request.Param == row.UnlockParameter;

    private IEnumerable<Wait> Answer(UnLockSystemEventArgs request)
    {
        foreach (var row in LockSystem.Select(id => Tables.SystemUnlock[id]))
        {
            if (row.UnlockType != request.Type)
            {
                continue;
            }

            // A row that another request has queued is tested once, against that request; but when that request would leave it
            // locked and this one opens it, this one takes its place, or a second level risen in the same frame as the first
            // would leave its system locked until the next start.
            if (queue.FirstOrDefault(waiting => waiting.Row == row) is { } queued)
            {
                if (!Opens(queued.Request, row) && Opens(request, row))
                {
                    queued.Request = request;
                }
            }
            else
            {
                queue.Enqueue(new Waiting(row, request));
            }
        }

        while (queue.TryDequeue(out var next))
        {
            if (Opens(next.Request, next.Row) && !UnLockSystem.Contains(next.Row.Id))
            {
                Unlock(next.Row.Id);
            }

            if (request.Type == UnlockKind.GuideEnded)
            {
                GameEntry.Event.Fire(this, new UnLockTaskArgs());
            }

            yield return Wait.NextFrame;
        }
    }

    private void Unlock(int system)
    {
        LockSystem.Remove(system);
        UnLockSystem.Add(system);
        GameEntry.Event.Fire(this, new UnLockSystemArgs((UnlockSystemType)system));
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.SystemUnlocked, system.ToText()));
    }

    private sealed class Waiting(DRSystemUnlock row, UnLockSystemEventArgs request)
    {
        public DRSystemUnlock Row { get; } = row;

        public UnLockSystemEventArgs Request { get; set; } = request;
    }
}
