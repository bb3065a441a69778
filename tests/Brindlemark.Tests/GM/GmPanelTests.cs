/*
 * Drives the developer panel through the real interface: each test starts a game of its own, opens
 * the panel, fills inputs and taps buttons by node path, then reads the result from the player's
 * record, the board, the clock, fired events or label text. The constructor must open the panel
 * before a test can reach those paths, and Dispose ends the game. Work that shows up in a later
 * frame is given steps or waits before it is checked.
 */
namespace Brindlemark.Tests;

public sealed class GmPanelTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public GmPanelTests() => game.OpenDeveloperPanel();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Typed_numbers_change_the_record_and_other_texts_do_not()
    {
        // The order proves two rules: taking 999999 stops at zero, so adding 30 afterwards gives
        // exactly 30, and "1.5" is refused because the amount must be a whole number.
        Apply("Coins", "-999999");
        Apply("Coins", "30");
        Apply("Coins", "1.5");
        Assert.Equal(30, User.coin);

        game.Fill("Values/Tools/Input", "7");
        game.Tap("Values/Tools/Apply");
        Assert.Equal(17, User.tool);

        Apply("Energy", "-4");
        game.Step(2);
        // A negative amount of energy counts as used, so -4 makes the label read 4 once the frames
        // have passed.
        Assert.Equal("当前使用体力：4", game.TextOf("UsePower"));

        // Listening starts before the tap so that the event is caught; an entry of 3 arrives as a
        // Power of 15, five for each unit.
        var passScores = Heard.Events<EnergyPassAddScoreEventArgs>();
        Apply("EnergyPass", "3");
        game.Step(2);
        Assert.Equal(15, Assert.Single(passScores).Power);

        Apply("TimeScale", "2.5");
        Apply("TimeScale", "NaN");
        // NaN parses as a float, so it has to be turned down separately; the scale stays at the
        // last good value.
        Assert.Equal(2.5f, Time.Scale);
    }

    [Fact]
    public void A_bad_date_leaves_the_clock_but_still_turns_server_time_off()
    {
        // Whole dates are compared because the clock runs on between the two readings.
        var today = Utils.GetLocalTimeNowDT().Date;
        Apply("Time", "soon");
        Assert.True(TimerHelper.Instance.ChangeTimeByGm);
        Assert.Equal(today, Utils.GetLocalTimeNowDT().Date);

        Apply("Time", " 2026-12-24 18:00 ");
        Assert.Equal(new DateTime(2026, 12, 24), Utils.GetLocalTimeNowDT().Date);
    }

    [Fact]
    public void Each_list_places_its_chosen_element_while_there_is_room()
    {
        foreach (var list in new[] { "Wonder", "Castle", "Plant", "Item", "RoleItem", "Prop", "Bought" })
        {
            // Each pass needs free cells, since the previous one left an element behind.
            game.ClearStartArea();
            var id = CellText.Int(game.WaitFor($"Board/{list}/List").Require<DropDown>().SelectedText);
            var before = game.Board.BoardElements.ToHashSet();
            game.Tap($"Board/{list}/Apply");
            // The set difference leaves what this tap added, so an element of the same id that was
            // there before cannot satisfy the check.
            Assert.Contains(game.Board.BoardElements.Except(before), element => element.ElementId == id && element.Node.Active);
            game.Wait(2);
        }

        game.FillBoard(Tables.ElementItem.Rows[0].Id);
        game.Wait(1);
        // Nodes in the grid are counted rather than the board's own list, so an element created
        // but never placed would show up too.
        var nodes = game.Board.Grid.Children.Count(node => node.Get<Element>() is not null);
        game.Tap("Board/Item/Apply");
        Assert.Equal(nodes, game.Board.Grid.Children.Count(node => node.Get<Element>() is not null));
        game.WaitForForm<TipForm>(timeoutSeconds: 1);
    }

    [Fact]
    public void Deleting_everything_spares_what_cannot_be_sold()
    {
        game.ClearStartArea();
        game.FillBoard(Tables.ElementItem.Rows.First(row => row.Price > 0).Id);
        game.Wait(1);
        // Both lists are fixed with ToList before the tap; a lazy query would run again on the
        // emptied board. Sellable elements in locked cells belong to neither list.
        var sellable = game.Board.Cells.Values.Where(cell => !cell.IsLock && cell.Element?.CanShowSellBtn() == true).Select(cell => cell.Element).ToList();
        var kept = game.Board.BoardElements.Where(element => !element.CanShowSellBtn()).ToList();
        game.Tap("DeleteAll");
        game.Wait(2);

        Assert.NotEmpty(sellable);
        Assert.NotEmpty(kept);
        Assert.Empty(game.Board.BoardElements.Intersect(sellable));
        Assert.Empty(kept.Except(game.Board.BoardElements));
    }

    [Fact]
    public void Daily_tasks_can_be_finished_and_drawn_again()
    {
        game.SetLevel(10);
        game.Tap("RefreshDaily");
        game.Wait(1.5);
        for (var press = 0; press < 20; press++)
        {
            game.Tap("FinishDaily");
        }

        Assert.True(DailyTaskManager.Instance.GetFinishTaskCount() > 0);
        game.Tap("RefreshDaily");
        Assert.Equal(0, DailyTaskManager.Instance.GetFinishTaskCount());
    }

    [Fact]
    public void The_other_commands_run_and_only_the_test_error_is_logged()
    {
        game.ExpectError("A test error");
        // The three excluded buttons are left untapped. The list is copied first because a command
        // may change the grid's children while the loop runs.
        var commands = game.WaitFor("Commands/Grid").Children
            .Where(button => button.Active && button.Name is not ("Leave" or "SimulateOrders" or "SimulateOutput")).ToList();
        foreach (var command in commands)
        {
            Assert.True(game.CanReach(command), command.Name);
            game.Tap(command);
            game.Wait(0.3);
        }

        Assert.Single(game.ExpectedErrors);
        Assert.Equal("0,ad0,d0", game.TextOf("FloatingCounts"));
        Assert.False(game.IsShown("Commands/LevelUp"));
    }

    [Fact]
    public void The_overlay_shows_the_frame_rate_until_it_is_switched_off()
    {
        game.Tap("Performance/Switch");
        game.Wait(2.5);
        // Accepts 59.90 to 59.99 and 60.00 to 60.09, always with two decimals.
        Assert.Matches(@"^FPS: (59\.9|60\.0)\d$", game.TextOf("Overlay/Fps"));

        game.Tap("Performance/Switch");
        Assert.Null(CapabilitiesManager.Existing);
    }

    [Fact]
    public void The_overlay_samples_once_a_second_and_marks_a_batch_count_above_its_limit()
    {
        game.Tap("Performance/Switch");
        var overlay = CapabilitiesManager.Existing!;
        var fps = overlay.Node.Require<FPSTool>();
        game.Wait(0.5);
        Assert.StartsWith("FPS: ", fps.GetFPS());
        // Reading uses up the sample: no frame has passed since the call before, so there is no
        // rate to give.
        Assert.Equal("FPS: --", fps.GetFPS());

        game.Wait(1.5);
        Assert.Matches(@"^\d+(\.\d+)?M$", game.TextOf("Overlay/Memory"));
        Assert.Equal(
            $"Memory: {game.TextOf("Overlay/Memory")}  {game.TextOf("Overlay/Cpu")}  {game.TextOf("Overlay/Fps")}",
            overlay.GetCapabilitiesInfo());

        var file = Path.Combine(Path.GetTempPath(), $"overlay-{Guid.NewGuid():N}.png");
        game.Screenshot(file);
        File.Delete(file);
        // The count is read after the screenshot, and must be at least 1 so that the limit one
        // below it is not negative.
        var batches = Renderer.DrawCalls;
        Assert.InRange(batches, 1, int.MaxValue);
        // The last two limits sit on the boundary: with 40 batches, a limit of 40 keeps the label
        // white and 39 turns it to the lacking colour.
        foreach (var limit in new[] { DCWarningType.Game, DCWarningType.Castle, (DCWarningType)batches, (DCWarningType)(batches - 1) })
        {
            overlay.SetDcWarningType(limit);
            // A full second lets the next sample apply the new limit.
            game.Wait(1);
            var label = game.WaitFor("Overlay/Batches").GetInChildren<Label>()!;
            Assert.Equal(batches.ToText(), label.Text);
            Assert.Equal(batches > (int)limit ? Palette.Lacking : Color.White, label.Color);
        }
    }

    private void Apply(string row, string text)
    {
        game.Fill($"Values/{row}/Input", text);
        game.Tap($"Values/{row}/Apply");
    }
}
