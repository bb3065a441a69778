/*
 * Plays presses through the running user interface and checks which form answers. Each test puts
 * the player's state in place, opens a form or fires the event that announces the change, waits
 * for the forms to settle, and then taps a node by its path. ElementUITest supplies the game, the
 * board and the player that the tests share. The last test taps the world instead of a form, and
 * the helpers at the end search the screen for a point where nothing else would take that tap.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Presses that a player expects an answer to, and the way back from the forms that they open.</summary>
public sealed class AnsweredPressTests : ElementUITest
{
    /// <summary>
    /// Reads the controller's list anew at each use, so it shows later changes.
    /// </summary>
    private static IReadOnlyList<int> Unlocked => UnLockSystemController.Instance.UnLockSystem;

    [Theory]
    [InlineData(false, "TipForm")]
    [InlineData(true, "LifeShopForm")]
    public void The_energy_bar_opens_the_energy_shop_or_says_how_energy_comes_back(bool hasShop, string opened)
    {
        // Removing the entry first gives both cases the same start and keeps the list free of a
        // second copy.
        UnLockSystemController.Instance.UnLockSystem.Remove((int)UnlockSystemType.PowerShop);
        if (hasShop)
        {
            UnLockSystemController.Instance.UnLockSystem.Add((int)UnlockSystemType.PowerShop);
        }

        // The list was changed directly, without telling anyone. The event goes out in both cases,
        // since the removal is a change too.
        GameEntry.Event.Fire(this, new UnLockSystemArgs(UnlockSystemType.PowerShop));
        Game.Wait(0.5);

        Game.Tap("top/lifeBtn/Frame");
        Game.Wait(0.3);

        Assert.Contains(opened, Game.OpenForms);
        Assert.Equal(hasShop, Game.IsOpen<LifeShopForm>());
    }

    [Fact]
    public void Support_says_that_this_build_has_no_page_for_it()
    {
        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        Game.Wait(0.5);

        Game.Tap("SettingForm/SupportButton");
        Game.Wait(0.3);

        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(TextId.SettingsNoSupport), Game.TextOf("TipForm/Text"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_profile_gives_way_to_the_avatars_and_does_not_come_back(bool byEscape)
    {
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
        Game.Wait(0.5);
        Game.Tap("PlayerInfoForm/ChangeIconButton");
        Game.WaitForForm<ChangeHeadForm>();
        Game.Wait(0.5);
        // The profile has to be gone while the avatars are still open; the check at the end shows
        // that closing them does not bring it back.
        Assert.False(Game.IsOpen<PlayerInfoForm>());

        if (byEscape)
        {
            Game.Escape();
        }
        else
        {
            Game.Tap("ChangeHeadForm/CloseButton");
        }

        Game.Wait(1);
        Assert.Equal((false, false), (Game.IsOpen<PlayerInfoForm>(), Game.IsOpen<ChangeHeadForm>()));
    }

    [Fact]
    public void The_video_beside_a_timer_opens_the_speed_up_that_offers_it()
    {
        var lodge = StartUnlocking(600);
        // The offer is not looked for at once: more than a second of the countdown passes first.
        Game.Wait(1.1);
        // Without an offer on the lodge there would be no icon to tap, so this fails with a
        // clearer reason.
        Assert.True(lodge.IsOnShowAdSpeedUp);

        Game.Tap(Game.Find("TimerForm/" + Effects.VideoOffer + "/Icon")!);
        Game.Wait(0.5);

        Assert.True(Game.IsOpen<SpeedForm>());
        Assert.True(Game.IsShown("SpeedForm/AdSpeedUpButton"));
    }

    [Fact]
    public void An_empty_task_list_says_at_which_level_the_story_goes_on()
    {
        Assert.Contains((int)UnlockSystemType.Task, Unlocked);
        // With all tasks of the table finished and the current list emptied, the form has nothing
        // left to show but the hint.
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Rows.Select(row => row.Id));
        TaskManager.Instance.TaskList.Clear();
        (User.level, User.unlockedArea) = (23, 14);
        GameEntry.Event.Fire(this, new RefreshTaskEventArgs());
        Game.Wait(0.5);

        Assert.Equal("Next task at level 24", Game.TextOf("TaskForm/NextTaskHint/Text"));

        // Level 24 is the one the hint named, so reaching it must take the hint away.
        Game.SetLevel(24);
        GameEntry.Event.Fire(this, new UserLevelupEventArgs(24, 0, 1));
        Game.Wait(0.5);
        Assert.False(Game.IsShown("TaskForm/NextTaskHint"));
    }

    [Theory]
    [InlineData("1,11,110203,1", "DiscoverForm")]
    [InlineData("3,4", "ToolTipForm")]
    public void What_a_task_asks_for_leads_to_where_it_comes_from(string condition, string opened)
    {
        // The copy changes only the condition and leaves the row in the table as it is for other
        // readers.
        var row = Tables.Task[2005] with { FinishCondition = condition };
        var task = new TaskInfo { DRtask = row };
        GameEntry.UI.OpenUIForm(UIFormId.TaskInfoForm, task);
        Game.Wait(0.5);

        Game.Tap("TaskInfoForm/ProgressBG/Rewards/Reward1");
        Game.Wait(0.5);

        Assert.Contains(opened, Game.OpenForms);
    }
    /// <param name="wasOpen">Whether the information bar was open, with an element selected, before the tap.</param>
    /// <param name="onCastle">Whether the tap lands on the castle's picture, or beside it off the board.</param>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_tap_on_the_castle_names_it_in_the_information_bar(bool wasOpen, bool onCastle)
    {
        // Single fails unless exactly one picture of the garden is active, so the test cannot pick
        // the wrong castle.
        var castle = Board.Garden.Children.Single(picture => picture.Active).Require<SpriteRenderer>();
        if (wasOpen)
        {
            // Tapping an element selects it and opens the bar, which gives the castle tap a
            // selection to clear.
            Put(Twig, Line(0));
            Game.TapCell(Line(0));
            Game.WaitForForm<ElementInfoForm>();
        }

        var bounds = castle.Bounds;
        // A drag still running could move the camera away again after it is placed over the
        // castle.
        BoardCamera.Drag.Stop();
        BoardCamera.Main.Node.Position = new Vector3(bounds.Center.X, bounds.Center.Y, Camera3DManager.Depth);
        Game.Step(2);
        var point = onCastle ? OnCastle(castle) : BesideCastle(castle);
        // Screen points count upwards from the bottom and clicks downwards from the top, hence the
        // flipped Y.
        Game.Click(point.X, Screen.Height - point.Y);
        Game.Wait(1);

        // A tap beside the castle does not close an open bar. The bar stays without title or text,
        // as the checks below show.
        Assert.Equal(wasOpen || onCastle, Game.IsOpen<ElementInfoForm>());
        if (Game.IsOpen<ElementInfoForm>())
        {
            var title = Game.Find("ElementInfoForm/titleText");
            Assert.Equal(onCastle, title is not null);
            Assert.Equal(onCastle ? LanguageManager.Text(TextId.CastleName) : null, title?.Require<Label>().Text);
            Assert.Equal(onCastle ? LanguageManager.Text(TextId.CastleDescription) : null, Game.Find("ElementInfoForm/contentText")?.Require<Label>().Text);
            Assert.False(Game.IsShown("ElementInfoForm/sellBtn") || Game.IsShown("ElementInfoForm/questBtn"));
            // The twig loses its selection in both cases, whether the castle was hit or missed.
            Assert.Null(Board.SelectedElement);
        }
    }

    /// <summary>
    /// Covers tests the picture's body, not its bounding box. First throws if no point fits, so a
    /// bad view ends the test instead of tapping somewhere else.
    /// </summary>
    private Vector2 OnCastle(SpriteRenderer castle) => PointsOf(castle).First(point => IsFree(point) && PictureBody.Covers(castle, Screen.ScreenToWorld(point)));

    private Vector2 BesideCastle(SpriteRenderer castle) => PointsOf(castle).First(point => IsFree(point) && !PictureBody.Covers(castle, Screen.ScreenToWorld(point)));

    /// <summary>Screen points over the castle's picture from its middle outwards, where nothing but the castle or the air is.</summary>
    private IEnumerable<Vector2> PointsOf(SpriteRenderer castle)
    {
        var middle = Screen.WorldToScreen(castle.Bounds.Center.WithZ());
        // Rings lie 12 pixels apart with a point every 15 degrees, up to half the screen's height.
        // Points are made only as they are asked for, so the search ends at the first that fits.
        for (var radius = 0; radius < Screen.Height / 2; radius += 12)
        {
            for (var angle = 0; angle < 360; angle += 15)
            {
                var point = middle + (radius * new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180)));
                var world = Screen.ScreenToWorld(point);
                // A board cell or an element drawn over the castle would take the tap, so such
                // points are left out.
                if (Board.GetCell(Map.ScreenPositionToCellPosition(point)) is null && Board.ElementDrawnAt(world) is null)
                {
                    yield return point;
                }
            }
        }
    }

    /// <summary>
    /// A point must lie on the screen and have no user interface over it, or the tap would not
    /// reach the world.
    /// </summary>
    private static bool IsFree(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point) && Input.HitTest(point) is null;
}
