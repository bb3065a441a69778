using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class RoleTests : BoardTest
{
    private const int RaiseTheWalls = 3002;
    private const int Parcel = 67001;
    private const int SpinningTop = 110401;
    private const string CharlesMark = "Charles(Clone)/RewardForm";
    private const string JohnsMark = "John(Clone)/RewardForm";

    private static RoleManager Roles => RoleManager.Instance;

    private static int JohnsCooling => Tables.Role.Single(role => role.Model == "John").Cooling;

    [Fact]
    public void JohnArrivesWithHisCastleStepAndIsCurrentUntilHisStoryIsTold()
    {
        Assert.Null(Roles.CurrentRole);
        Assert.False(Roles.IsElementRoleTypeUnlocked(ItemType.ElementRoleItem, SpinningTop));

        WelcomeJohn();
        var home = Roles.GetRoleGo(RoleType.John)!.Node.Position;
        Game.Restart();

        Assert.True(Roles.IsElementRoleTypeUnlocked(ItemType.ElementRoleItem, SpinningTop));
        Assert.Equal("John", Roles.CurrentRole?.Model);
        Assert.Equal(home, Roles.GetRoleGo(RoleType.John)!.Node.Position);
        Assert.Null(Roles.GetRoleGo(RoleType.Ian));

        Game.StartScene("tl_story_john");
        Game.SkipScene();
        Game.Step();
        Game.Restart();
        Assert.Null(Roles.CurrentRole);
    }

    /// <summary>The characters are listed by their lock task's text, so "12" comes before "9".</summary>
    [Fact]
    public void Characters_are_listed_by_the_text_of_their_lock_task()
    {
        Tables.Role.Replace(Tables.Role[1] with { Lock = "9" });
        Tables.Role.Replace(Tables.Role[2] with { Lock = "12" });
        Roles.InitUnLockRoles();
        Assert.Equal([2, 1], Roles.unLockRoles.Select(role => role.Id));
    }

    /// <summary>A saved current character that is not unlocked leaves none current, and the saved id stays.</summary>
    [Theory]
    [InlineData(5, null, 5)]
    [InlineData(-1, null, -1)]
    [InlineData(2, 2, 2)]
    public void The_saved_current_character_is_taken_only_when_it_is_unlocked(int saved, int? current, int kept)
    {
        User.curUnLockedRoleId = saved;
        Roles.InitUnLockRoles();
        Assert.Equal((current, kept), (Roles.CurrentRole?.Id, User.curUnLockedRoleId));
    }

    /// <summary>
    /// A wake-up ends 0.58 units back along the character's facing and 0.15 to the right of the world; a clip that begins before
    /// it ended sets that right at once, and any other clip moves nobody.
    /// </summary>
    /// <summary>
    /// A record without a choice, or with a value that names none, takes the first character in lock order that is not there
    /// from the start; -1 keeps none.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-5, 4)]
    [InlineData(-1, null)]
    public void A_record_without_a_choice_takes_the_first_arrived_character_in_lock_order(int saved, int? current)
    {
        Tables.Role.Replace(Tables.Role[4] with { Lock = "0" });
        Tables.Role.Replace(Tables.Role[5] with { Lock = "1" });
        TaskManager.Instance.FinishTaskIdList.Add(1);
        User.curUnLockedRoleId = saved;

        Roles.InitUnLockRoles();

        Assert.Equal([1, 2, 4, 5], Roles.unLockRoles.Select(role => role.Id).Order());
        Assert.Equal(current, Roles.CurrentRole?.Id);
        Assert.Equal(current ?? saved, User.curUnLockedRoleId);
    }

    [Fact]
    public void A_character_saved_twice_is_listed_once()
    {
        User.unLockedRoleIds = [2, 1, 2, 99];
        Roles.InitUnLockRoles();
        Assert.Equal([1, 2], Roles.unLockRoles.Select(role => role.Id).Order());
        Assert.Equal([2, 1, 2, 99], User.unLockedRoleIds);
    }

    [Theory]
    [InlineData("Wake", "", true)]
    [InlineData("Wake", "Talk", true)]
    [InlineData("Talk", "", false)]
    public void A_wake_up_moves_its_character_where_the_clip_left_it(string clip, string next, bool moves)
    {
        var role = Roles.GetRoleGo(RoleType.Veronica)!;
        role.Heading = 90;
        var from = role.Node.Position;
        role.DoSpecialAnimStart(clip);
        if (next == "")
        {
            role.DoSpecialAnimEnd(clip);
        }
        else
        {
            role.DoSpecialAnimStart(next);
        }

        var expected = moves ? from + new Vector3(0.15f, 0, 0) - (Headings.Forward(90) * 0.58f) : from;
        Assert.Equal(expected.X, role.Node.Position.X, 0.001f);
        Assert.Equal(expected.Z, role.Node.Position.Z, 0.001f);
    }

    /// <summary>A gesture goes back to idling when it is over; a name with two underscores plays nothing.</summary>
    [Theory]
    [InlineData("Veronica_Wave,Charles_Bow", "Wave Bow", "Idle Idle")]
    [InlineData("Veronica_Wa_ve", "Idle", "Idle")]
    public void A_played_gesture_idles_again_when_it_is_over(string command, string during, string after)
    {
        Game.Step();
        Role[] roles = [Roles.GetRoleGo(RoleType.Veronica)!, Roles.GetRoleGo(RoleType.Charles)!];
        string States() => string.Join(' ', roles.Take(during.Split(' ').Length).Select(role => role.Node.Require<Animator>().CurrentState));
        BehaviorTreeManager.Instance.PlayAnimation(command);
        Game.Step();
        Assert.Equal(during, States());
        Game.Wait(3);
        Assert.Equal(after, States());
    }

    [Fact]
    public void TakingAChestRestartsEveryCoolingAndAChestStillWaitingIsRenewedWithTheNext()
    {
        WelcomeJohn();

        // The announcements of his errands would cover the marks.
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id).Where(id => id < RaiseTheWalls));
        Game.Restart();
        Game.FastForward(TimeSpan.FromSeconds(Tables.Role.Rows.Max(role => role.Cooling)));

        TakeChest(CharlesMark);
        Assert.True(Game.IsShown(JohnsMark));
        Game.StartScene("tl_guid_rain");
        Game.SkipScene();
        Game.Step(2);
        Assert.False(Game.IsShown(CharlesMark) || Game.IsShown(JohnsMark));

        Game.FastForward(TimeSpan.FromSeconds(JohnsCooling - 5));
        Assert.Equal((true, false), (Game.IsShown(CharlesMark), Game.IsShown(JohnsMark)));
        Game.FastForward(TimeSpan.FromSeconds(10));
        TakeChest(JohnsMark);
        Assert.Equal((2, true, false), (CountOf(Parcel), Game.IsShown(CharlesMark), Game.IsShown(JohnsMark)));
    }

    [Fact]
    public void ACharacterPlacedForTheFirstTimeStandsAtDepth18FacingThePlayer()
    {
        var placed = User.unLockedRoleIds!;
        Assert.NotEmpty(placed);
        foreach (var id in placed)
        {
            var (position, rotation) = (User.rolePos[id.ToText()], User.roleRotation[id.ToText()]);
            Assert.InRange(position.X, -7.1717f, -7);
            Assert.Equal((0, 18), (position.Y, position.Z));
            Assert.Equal(new Vector3(0, 180, 0), rotation);
        }
    }

    [Fact]
    public void AChestThatFallsDueDuringASceneWaitsForItsEnd()
    {
        Game.StartScene("tl_guid_rain");
        Game.FastForward(TimeSpan.FromSeconds(Tables.Role.Rows.Max(role => role.Cooling)));
        Assert.False(Game.IsShown(CharlesMark));

        Game.SkipScene();

        Game.WaitFor(CharlesMark);
    }

    /// <summary>A figure's drawing order is its base plus ten a unit of its height on the board, cut toward zero.</summary>
    [Theory]
    [InlineData(2.5f, 475)]
    [InlineData(0.35f, 497)]
    [InlineData(-0.35f, 503)]
    [InlineData(-12.06f, 620)]
    public void A_figure_is_drawn_at_its_base_less_ten_a_unit_of_height(float height, int order)
    {
        var role = Roles.GetRoleGo(RoleType.Veronica)!;
        var (picture, figure, controller) = FigureOf(role);
        picture.Position = new Vector3(0, height, 1);
        controller.RoleSortingLayerNumber = 500;
        controller.DealLayer();
        Assert.Equal(order, figure.Order);

        // A base once set stays while the figure walks on.
        role.Node.LocalPosition = PlotRoleManager.ToGround(new Vector2(0.3f, height));
        Game.Step();
        Assert.Equal(500 + (int)(picture.Position.Y * -10), figure.Order);
    }

    /// <summary>
    /// Wherever it stands, the board gives a figure the base that puts it with the cell under it: over what stands behind,
    /// under what stands in front.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, -1)]
    [InlineData(2, 3)]
    [InlineData(-30, -30)]
    public void A_figure_is_drawn_with_the_cell_it_stands_over(int x, int y)
    {
        var role = Roles.GetRoleGo(RoleType.Veronica)!;
        var (picture, figure, controller) = FigureOf(role);
        var point = BoardGrid.GroundCenter(new Vector2Int(x, y)).XY() + new Vector2(0.3f, 0.17f);
        role.Node.LocalPosition = PlotRoleManager.ToGround(point);
        Game.Step();

        Assert.InRange(Vector2.Distance(point, picture.Position.XY()), 0, 0.001f);
        Assert.Equal(Map.Instance.DrawingOrderAt(picture.Position), figure.Order);
        Assert.Equal(controller.RoleSortingLayerNumber + (int)(picture.Position.Y * -10), figure.Order);
    }

    private static (Node Picture, SortingGroup Figure, RoleAndCameraControler Controller) FigureOf(Role role) =>
        (role.Node.Child("Picture"), role.Node.Child("Picture/Figure").Require<SortingGroup>(), role.Node.Require<RoleAndCameraControler>());

    private void WelcomeJohn()
    {
        TaskManager.Instance.FinishTaskIdList.Add(RaiseTheWalls);
        Game.StartScene(Tables.Task[RaiseTheWalls].Timeline);
        Game.SkipScene();
        Assert.Equal("John", Roles.CurrentRole?.Model);
    }

    private void TakeChest(string mark)
    {
        BoardCamera.Main.Node.Position = Game.WaitFor(mark).Position with { Z = Camera3DManager.Depth };
        Game.Tap($"{mark}/Bg");
        Game.Step(2);
    }
}
