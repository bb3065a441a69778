using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The unlock checks of an area, one condition at a time, held to their numbers.</summary>
public sealed class AreaRuleTests : BoardTest
{
    private const int Area = 5;
    private const int StoryTask = 3002;

    private static AreaLockManager Areas => AreaLockManager.Instance;

    /// <summary>
    /// The general check asks for the story task, the level and the points together, and never passes for an area that asks for
    /// neither level nor points; the single checks look at their own condition. Paid points stay paid.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 1, 0, false, true, true, false, false)]
    [InlineData(5, -1, 5, 0, true, true, true, true, true)]
    [InlineData(5, -1, 4, 0, true, false, true, false, false)]
    [InlineData(5, 30, 5, 30, true, true, true, true, false)]
    [InlineData(5, 30, 5, 29, true, true, false, false, false)]
    [InlineData(5, 30, 5, -30, false, true, true, true, true)]
    [InlineData(5, 30, 5, 0, true, true, false, false, false)]
    [InlineData(0, 30, 1, 30, true, true, true, true, false)]
    public void Each_check_looks_at_its_own_conditions(
        int userLevel, int points, int level, int wonderPoints, bool taskDone, bool levelMet, bool pointsMet, bool general, bool ready)
    {
        var paid = wonderPoints < 0;
        var taskMet = taskDone || paid;
        Tables.Area.Replace(Tables.Area[Area] with { UserLevel = userLevel, Points = points, CastleStep = StoryTask });
        (User.level, User.wonderPoint) = (level, Math.Abs(wonderPoints));
        if (taskMet)
        {
            TaskManager.Instance.FinishTaskIdList.Add(StoryTask);
        }

        if (paid)
        {
            // Paid twice with enough for both, the area takes its points once; what is left may then be spent elsewhere.
            User.wonderPoint = 2 * points;
            Assert.True(UserDataManager.Instance.PointBuyArea(points, Area));
            Assert.True(UserDataManager.Instance.PointBuyArea(points, Area));
            Assert.Equal(points, User.wonderPoint);
            User.wonderPoint = 0;
        }

        User.unlockedArea = Area;
        Assert.Equal(
            (levelMet, pointsMet, taskMet, general, ready),
            (Areas.CheckAreaLock(Area, AreaUnlockSubType.Level), Areas.CheckAreaLock(Area, AreaUnlockSubType.WonderPont),
                Areas.CheckAreaLock(Area, AreaUnlockSubType.CastleStep), Areas.CheckAreaLock(Area, AreaUnlockSubType.None),
                Areas.IsCurrentAreaCanLock(Area)));
        Assert.False(Areas.CheckAreaLock(Area, AreaUnlockSubType.OrderScore));
    }

    /// <summary>
    /// What a check event brings when the current normal area is ready: its sign's notice and a camera move to the point of the
    /// check, again at every level event but once for the points; a points check that fails tells the sign to count; an
    /// order-score event asks only the activity track, and a point of "-1" moves nothing.
    /// </summary>
    [Theory]
    [InlineData("level level", "3_4", "notice camera 3,4; notice camera 3,4")]
    [InlineData("points points", "3_4", "notice camera 5,6; -")]
    [InlineData("short", "3_4", "counting")]
    [InlineData("order", "3_4", "-")]
    [InlineData("level", "-1", "notice")]
    public void A_check_event_on_a_ready_area_brings_its_notice_and_a_camera_move(string events, string camera, string brought)
    {
        var area = User.unlockedArea;
        Tables.Area.Replace(Tables.Area[area] with
        {
            UserLevel = 1,
            Points = 30,
            CastleStep = 0,
            CameraPosition = camera,
            PointsCameraPosition = "5_6",
        });
        User.wonderPoint = 30;
        User.pointBuyArea.Add(area);
        var counting = Heard.Events<UpdateUserWonderPointFinalEventArgs>();
        List<string> seen = [];
        foreach (var name in events.Split(' '))
        {
            if (name == "short")
            {
                User.pointBuyArea.Remove(area);
                User.wonderPoint = 29;
            }

            // A finger on the board holds the queue, so that what it is given can be seen.
            var queue = UIFormStateManger.Instance;
            queue.Clear();
            Game.Press(Game.TouchPointOf(Clearing));
            GameEntry.Event.Fire(null, new UnlockAreaEventArgs(name switch
            {
                "level" => AreaUnlockSubType.Level,
                "order" => AreaUnlockSubType.OrderScore,
                _ => AreaUnlockSubType.WonderPont,
            }));
            Game.Step();
            var move = queue.Queued.Append(queue.CurrState).FirstOrDefault(state => state?.StateType == UIFormStateType.CamaraMoveState);
            seen.Add(string.Join(' ', new[]
            {
                queue.HasState(UIFormStateType.UnlockAreaState) ? "notice" : null,
                move is { UserData: string[] point } ? "camera " + string.Join(',', point) : null,
                counting.Count > 0 ? "counting" : null,
            }.OfType<string>().DefaultIfEmpty("-")));
            queue.Clear();
            Game.Lift();
        }

        Assert.Equal(brought, string.Join("; ", seen));
    }

    /// <summary>An activity area is tested by its order score, whatever the check asks for.</summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void An_activity_area_is_always_tested_by_its_order_score(int score, bool met)
    {
        var first = Tables.Area.Rows.First(row => row.Type == (int)AreaUnlockType.Activity).Id;
        Tables.Area.Replace(Tables.Area[first] with { OrderPoints = 30 });
        (User.orderScore, User.level, User.wonderPoint) = (score, 99, 99999);
        Assert.All(Enum.GetValues<AreaUnlockSubType>(), subType => Assert.Equal(met, Areas.CheckAreaLock(first, subType)));
    }

    /// <summary>The activity track waits at -1000 until the order board is opened, and past its last area stores one more.</summary>
    [Fact]
    public void The_activity_track_starts_with_the_order_board_and_ends_one_past_its_last_area()
    {
        var rows = Tables.Area.Rows.Where(row => row.Type == (int)AreaUnlockType.Activity).ToList();
        Assert.Equal(-1000, User.activityArea[nameof(AreaUnlockType.Activity)]);
        Assert.DoesNotContain(Board.AreaLocks.Values, sign => Areas.IsActivityArea(sign.Cell?.Area ?? 0));

        Areas.UnlockOrderAreaSystem();
        Assert.Equal(rows[0].Id, User.activityArea[nameof(AreaUnlockType.Activity)]);

        // Its sign stands on the first cell of the area, 1.5 above the cell.
        var first = Board.Cells.Values.First(cell => cell.Area == rows[0].Id);
        var sign = Assert.Single(Board.AreaLocks.Values, sign => sign.Cell?.Area == rows[0].Id);
        Assert.Same(first, sign.Cell);
        Assert.Same(sign, first.AreaLock);
        Assert.Equal(first.WorldPos + new Vector3(0, 1.5f, 0), sign.Node.Position);
        foreach (var row in rows)
        {
            Areas.RefreshNextLockedAreaData(row.Id);
        }

        Assert.Equal(rows[^1].Id + 1, User.activityArea[nameof(AreaUnlockType.Activity)]);
    }
}
