namespace Brindlemark.Playtest;

/// <summary>Stages the benchmark's board: every area open, most cells taken, a hundred timers showing.</summary>
internal static class BenchBoard
{
    /// <summary>The piece that the benchmark merges, a first level that none of the fillers shares.</summary>
    public const int MergedPiece = 40101;

    /// <summary>More than the game time that staging takes, so that the record does not come from the future.</summary>
    public static readonly TimeSpan StagingTime = TimeSpan.FromMinutes(5);

    private const int Merges = 12;
    private const int Timers = 100;
    private const int FreeCells = 200;
    private const int OpeningSeconds = 30;

    /// <summary>A building that has to be unlocked, which shows a timer.</summary>
    private const int TimedPiece = 40106;

    /// <summary>Under an hour, so that every timer shows its seconds and changes with each.</summary>
    private const int ShortestTimerSeconds = 900;

    private const int TimerSpacingSeconds = 23;

    public static void Stage(GameDriver game)
    {
        FinishStory(game);
        OpenEveryArea(game);
        game.ClearStartArea();
        var middle = game.Board.Cells.Values.Where(cell => cell.Area == Map.StartArea).Select(cell => cell.CellPos).First();
        PlaceRowsOfThree(game, middle);

        var free = game.Board.UnlockEmptyCells.Keys.ToArray();
        new Random(0).Shuffle(free);
        for (var i = 0; i < Timers; i++)
        {
            var timed = game.Place<Element>(TimedPiece, free[i]);
            timed.ElementState = ElementState.UnLocking;
            timed.StartCountDown(ShortestTimerSeconds + (i * TimerSpacingSeconds), showTimerForm: true);
        }

        var fillers = Fillers();
        foreach (var (index, cell) in free[Timers..^FreeCells].Index())
        {
            game.Place<Element>(fillers[index % fillers.Count], cell);
        }

        game.Restart();
        ClosePopUps(game);
    }

    private static void ClosePopUps(GameDriver game)
    {
        var follow = new FollowTheGame(game, new Hand(game, new Random(0)));
        for (game.Wait(1); FollowTheGame.IsLeading; game.Wait(1))
        {
            if (Time.Now > StagingTime.TotalSeconds / 2)
            {
                throw new PlaytestException($"The pop-ups do not end. {follow.Situation}");
            }

            follow.TryAct();
        }
    }

    /// <summary>Or the staged pieces would finish tasks, whose forms cover the board.</summary>
    private static void FinishStory(GameDriver game)
    {
        GameEntry.User.taskData = new TaskData { finishTaskIdList = [.. Tables.Task.Rows.Select(task => task.Id)] };
        game.Restart();
    }

    private static void OpenEveryArea(GameDriver game)
    {
        var user = GameEntry.User;
        user.level = Tables.Area.Rows.Max(area => area.UserLevel);
        user.maxExp = int.MaxValue;
        var comingSoon = user.unlockedArea = Tables.Area.Rows.Last(area => area.Type == (int)AreaUnlockType.Normal).Id;
        foreach (var area in Tables.Area.Rows.Where(area => area.Id != comingSoon))
        {
            game.Board.UnLockAreaWithArea(area.Id, isNeedRefreshNextLockArea: false);
        }

        user.activityArea[nameof(AreaUnlockType.Activity)] = Tables.Area.Rows.Max(area => area.Id) + 1;
        user.orderScore = Tables.Area.Rows.Max(area => area.OrderPoints);
        game.WaitUntil(() => game.Board.Cells.Values.All(cell => cell.Cloud is null || cell.Area == comingSoon), OpeningSeconds);
        foreach (var cell in game.Board.Cells.Values.Where(cell => cell.Cloud is null))
        {
            cell.SetLockState(isLock: false, needAni: false);
        }
    }

    private static void PlaceRowsOfThree(GameDriver game, Vector2Int near)
    {
        for (var merge = 0; merge < Merges; merge++)
        {
            var first = game.Board.UnlockEmptyCells.Keys.Where(HasRoom).MinBy(cell => Vector2Int.Distance(cell, near));
            Array.ForEach(RowFrom(first), cell => game.Place<Element>(MergedPiece, cell));
        }

        bool HasRoom(Vector2Int first) => RowFrom(first).All(cell =>
            game.Board.UnlockEmptyCells.ContainsKey(cell)
            && game.Board.GetEdgeNeighbours(cell).All(neighbour => neighbour.Element?.ElementId != MergedPiece));

        static Vector2Int[] RowFrom(Vector2Int first) => [first, first + new Vector2Int(1, 0), first + new Vector2Int(2, 0)];
    }

    /// <summary>Every one-cell piece of the merged chains, so that the board needs as many pictures as a board can.</summary>
    private static List<int> Fillers() =>
    [
        .. Tables.ElementItem.Rows.Concat<ElementRow>(Tables.ElementCastleItem.Rows).Concat(Tables.ElementWonderItem.Rows)
            .Concat(Tables.ElementRoleItem.Rows).Concat(Tables.ElementPlant.Rows).Concat(Tables.ElementProps.Rows)
            .Where(row => row.Size == "1|1" && row.Id != MergedPiece)
            .Select(row => row.Id),
    ];
}
