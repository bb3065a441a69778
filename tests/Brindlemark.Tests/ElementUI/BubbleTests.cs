/*
 * Follows rewards that wait in bubbles on the board, from their making to the tap that releases
 * them. A bubble exists twice: as a live BubbleData in the scene and as a saved record in
 * User.shopedBubbles, and many tests compare the two or restart the game to see what the record
 * brings back. Show makes a bubble directly, while Grant sends a reward through the path that the
 * overlay may collect from. TapBubble and the Bubble property work only while exactly one bubble
 * is live.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class BubbleTests : ElementUITest
{
    /// <summary>
    /// Looked up at each use, because a restart replaces the live object.
    /// </summary>
    private static BubbleData Bubble => Assert.Single(BubbleData.BubbleDatas);

    /// <summary>
    /// The saved entries of all bubbles in one sequence, in the order of the bubbles and of the
    /// entries in each.
    /// </summary>
    private static IEnumerable<(int, int)> Saved =>
        User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Select(entry => (entry.RewardId, entry.RewardCount));

    [Fact]
    public void A_tap_releases_the_first_entry_as_far_as_there_is_room_and_the_rest_survives_a_restart()
    {
        // Pebbles fill the board except for two cells, so only two of the three twigs find room.
        Game.FillBoard(Pebbles, Hand, Line(0));
        Show(Entry(Twig, 3), Entry(Logs, 2));
        var tips = Game.Tips.Count;

        TapBubble();
        Assert.Equal([GameEntry.UtilityTools.ReadLanguageconfig(102009)], Game.Tips.Skip(tips));
        Game.Restart();

        Assert.Equal(2, Count(Twig));
        // The entry keeps what did not fit, 3 - 2 = 1, and the logs behind it are untouched.
        Assert.Equal([(Twig, 1), (Logs, 2)], Saved);

        // Five free cells would hold the last twig and both logs, yet the next tap brings only the
        // twig: one tap serves one entry. The list is made before deleting, so the board is not
        // changed while it is being read.
        InStartArea<ElementItem>().Where(item => item.ElementId == Pebbles).Take(5).ToList().ForEach(pebbles => pebbles.Delete());
        TapBubble();
        Assert.Equal((3, 0), (Count(Twig), Count(Logs)));

        TapBubble();
        Assert.Equal(2, Count(Logs));
        Assert.Empty(User.shopedBubbles);
        Assert.Empty(BubbleData.BubbleDatas);
    }

    [Fact]
    public void A_dragged_bubble_comes_back_where_it_was_left()
    {
        // The drag moves the bubble by as many pixels as the pointer, which the X coordinate shows
        // to within one pixel.
        var from = Game.PointOf(Show(Entry(Twig, 1)).Node.Position);
        Game.Drag(from, from + new Vector2(150, 40));
        var left = Bubble.Node.Position;
        Assert.Equal(from.X + 150, Game.PointOf(left).X, tolerance: 1);

        Game.Restart();

        Assert.Equal(left, Bubble.Node.Position);
        // The press that starts a drag must not count as a tap, which would have released the
        // twig.
        Assert.Equal(0, Count(Twig));
    }

    [Fact]
    public void The_newest_bubble_in_reach_is_picked()
    {
        var large = BubbleManager.Instance.ShowBubbles(Vector3.Zero, [Entry(Twig, 1)]);
        var small = BubbleManager.Instance.ShowBubbles(Vector3.Zero, [Entry(Twig, 1)], BubbleInfo.Small);

        // The small bubble reaches 1.1 and the large one 2.5 from the centre. At 1.1 both are in
        // reach and the newer wins; at 1.2 only the large one is left, and at 2.6 neither.
        Assert.Equal([small, large, large, null], new[] { 1.1f, 1.2f, 2.5f, 2.6f }.Select(x => BubbleData.GetBubbleData(new Vector3(x, 0, 0))));
    }

    /// <summary>Seven entries on five slots: the last five are shown, the last entry on the first slot.</summary>
    [Fact]
    public void A_bubble_shows_its_last_five_entries_the_last_first()
    {
        int[] ids = [Twig, Logs, Planks, Hut, Pebbles, Cairn, 40203];
        var bubble = Show([.. ids.Select(id => Entry(id, 1))]);
        var shown = bubble.Node.FindDeep("BG")!.Children.Where(icon => icon.IsAlive).Select(icon => icon.Require<Image>().Sprite).ToList();
        // Reversed and cut to five, the expected icons run from 40203 back to Planks; Twig and
        // Logs do not show.
        var expected = ids.Reverse().Take(5).Select(id => RewardIcons.Find(new ElementKey(id, ItemType.ElementItem, Level: id))).ToList();
        Assert.Equal(expected, shown);
    }

    /// <summary>A bubble never placed comes back flying from the bottom-left corner to the middle, and stays unplaced.</summary>
    [Fact]
    public void A_bubble_saved_unplaced_flies_from_the_corner_to_the_middle_at_the_next_start()
    {
        // The record gets no position, and zero is what marks a bubble as unplaced.
        var record = new BubbleInfo { RewardInfos = [Entry(Twig, 1)] };
        User.shopedBubbles.Add(record);
        Game.Restart();
        var flight = new List<Vector3>();
        // Runs once a frame during the wait, so the last entry is where the bubble came to rest.
        Game.EachFrame = () => flight.Add(Bubble.Node.Position);
        Game.Wait(1);
        Game.EachFrame = null;

        var center = Screen.FormToWorld(Vector2.Zero);
        Assert.Equal(center.X, flight[^1].X, 0.01f);
        Assert.Equal(center.Y, flight[^1].Y, 0.01f);
        Assert.Equal(Vector3.Zero, User.shopedBubbles.Single().pos);
    }

    [Fact]
    public void A_reward_without_a_picture_makes_no_bubble()
    {
        // Null tells the caller that nothing was made; neither a live bubble nor a saved record
        // may stay behind.
        Assert.Null(BubbleManager.Instance.ShowBubbleInScreenCenter(ItemType.ElementExtra, Twig, 1));
        Assert.Empty(User.shopedBubbles);
        Assert.Empty(BubbleData.BubbleDatas);
    }

    [Fact]
    public void A_countdown_stands_still_in_a_bubble()
    {
        StartUnlocking(900).ChangeBubble();

        // An hour is four times the 900 seconds of the countdown, so it would be over if it ran on
        // inside the bubble.
        Game.Away(TimeSpan.FromHours(1));
        TapBubble();

        var lodge = Assert.Single(InStartArea<ElementItem>(), item => item.ElementId == Lodge);
        Assert.Equal(ElementState.UnLocking, lodge.ElementState);
        // The few seconds of play before and after the bubble may count, hence the small range.
        Assert.InRange(lodge.CountDownTime, 895, 900);
    }

    [Fact]
    public void Used_things_come_out_of_a_bubble_as_used_as_they_went_in()
    {
        // The values 77 and 4 must pass through the save as well, since the restart comes between
        // packing and release.
        Put<ElementRoleItem>(PocketWatch, Hand, watch => (watch.StoreRemainWorkTime, watch.WatchAdSpeedUpId) = (77, 4)).ChangeBubble();
        Game.Restart();
        TapBubble();

        // The hammer is packed only after the watch is out, because TapBubble expects a single
        // bubble.
        var hammer = Put<ElementProps>(ElementId.MagicHammer, Line(3));
        hammer.CellElementData.magicHammerRemainCount = 1;
        hammer.ChangeBubble();
        TapBubble();

        Assert.Equal((77, 4), (Only<ElementRoleItem>().RemainWorkTime, Only<ElementRoleItem>().WatchAdSpeedUpId));
        Assert.Equal(1, InStartArea<ElementProps>().Single(prop => prop.ElementId == ElementId.MagicHammer).RemainWorkTime);
    }

    [Fact]
    public void A_plant_keeps_its_tap_count_through_a_bubble()
    {
        // A plant that allows more than two collections is still there after the two that are
        // restored below.
        var tree = Tables.ElementPlant.Rows.First(row => row.MaxCollect > 2);
        Put<ElementPlant>(tree.Id, Hand, plant => plant.Restore(new CellElementData { clickRewardCount = 2 })).ChangeBubble();
        TapBubble();

        Assert.Equal(2, Only<ElementPlant>().CellElementData.clickRewardCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_the_overlay_collects_becomes_one_bubble_at_its_close_or_at_the_next_start(bool quits)
    {
        OpenOverlay();
        for (var count = 1; count <= 7; count++)
        {
            // The counts 1 to 7 differ, so the final check shows the order of the entries and that
            // none were merged.
            Grant(count, UIFormId.OrderForm);
        }

        Game.Wait(0.2);
        // While the overlay is open it keeps what it collects, and no bubble appears on the board.
        Assert.Empty(BubbleData.BubbleDatas);
        if (quits)
        {
            Game.Restart();
        }
        else
        {
            GameEntry.UI.CloseUIForm(UIFormId.BubbleForm);
        }

        Game.Wait(1.5);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Bubble.Info.RewardInfos.Select(entry => entry.RewardCount));
        Assert.Equal([Bubble.Info], User.shopedBubbles);
        // The bubble must come to rest over a cell of the board.
        Assert.True(Board.HaveCell(Map.WorldPosToCellPos(Bubble.Node.Position)));
    }

    /// <summary>
    /// A reward flies to the overlay's bubble in 0.5 s along a curve bent by (-2.5, -0.5) world units, 72 form units each, at
    /// its middle: half of that bend is where the curve strays furthest from a straight line.
    /// </summary>
    [Theory]
    [InlineData(-400, 0, 0, -18)]
    [InlineData(0, 400, -90, 0)]
    public void A_reward_flies_into_the_overlay_on_a_bent_path(float fromX, float fromY, float strayX, float strayY)
    {
        OpenOverlay();
        var bubble = Scene.Current.Root.GetAllInChildren<BubbleCollector>().Single(collector => collector.FormId == UIFormId.OrderForm).Node;
        var start = bubble.Position + new Vector3(fromX, fromY, 0);
        GameEntry.Event.Fire(this, new BuyShopItemEventArgs(Entry(Twig, 1), start, UIFormId.OrderForm));
        // Two frames let the event be handled and the icon appear before its path is recorded.
        Game.Step(2);
        var icon = bubble.Children.Single(child => child.Name == "Icon");
        var path = new List<Vector3>();
        var frames = 0;
        for (; icon.IsAlive; frames++)
        {
            path.Add(icon.Position - bubble.Position);
            Game.Step();
        }

        // Counting starts after the two frames above, so the measured time may fall a little short
        // of 0.5 s.
        Assert.InRange(frames / 60f, 0.5f - 0.1f, 0.5f);
        // The bend is -2.5 * 72 = -180 across and -0.5 * 72 = -36 down; half of each is -90 and
        // -18. Only the axis at right angles to the flight is measured, since along the other the
        // icon covers its normal way.
        Assert.Equal(strayX, fromY == 0 ? 0 : path.Min(point => point.X), 1.5f);
        Assert.Equal(strayY, fromX == 0 ? 0 : path.Min(point => point.Y), 1.5f);
    }

    /// <summary>The first five entries take their places in the bubble; the others fly in as icons that stay 0.5 s before they go.</summary>
    [Fact]
    public void Entries_beyond_the_fifth_linger_half_a_second_in_the_overlay()
    {
        OpenOverlay();
        var bubble = Scene.Current.Root.GetAllInChildren<BubbleCollector>().Single(collector => collector.FormId == UIFormId.OrderForm).Node;
        for (var count = 1; count <= 7; count++)
        {
            Grant(count, UIFormId.OrderForm);
        }

        // Counts only direct children, which are the icons in flight; the icons in their places
        // sit deeper in the tree.
        int Flying() => bubble.Children.Count(child => child.Name == "Icon");
        Game.Step(2);
        Assert.Equal(7, Flying());
        Game.Wait(0.75);
        // Five icons are gone after their 0.5 s flight. The other two stay until 0.5 + 0.5 = 1 s,
        // so they are still there now and gone at the next check, after 1.1 s.
        Assert.Equal(2, Flying());
        Game.Wait(0.35);
        Assert.Equal(0, Flying());
        Assert.Equal(5, bubble.GetAllInChildren<Image>().Count(image => image.Node.Name == "Icon" && image.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_grant_that_no_overlay_takes_becomes_a_bubble_unless_it_names_no_form()
    {
        // No overlay is open yet, so this grant becomes a bubble. The second names a form the
        // overlay does not collect for, and the one of nine names no form and leaves nothing.
        Grant(1, UIFormId.OrderForm);
        OpenOverlay();
        Grant(2, UIFormId.DiamondShopForm);
        Grant(9, UIFormId.Undefined);
        Game.Step();
        // The overlay takes this one and is closed in the same frame, yet the reward must still
        // end up in a bubble.
        Grant(3, UIFormId.OrderForm);
        GameEntry.UI.CloseUIForm(UIFormId.BubbleForm);
        Game.Step(2);

        Assert.Equal([(Twig, 1), (Twig, 2), (Twig, 3)], Saved);
        Assert.Equal((3, 3), (User.shopedBubbles.Count, BubbleData.BubbleDatas.Count));
    }

    [Fact]
    public void Bubbles_take_orders_three_apart_counted_afresh_at_each_start()
    {
        var (first, second) = (Show(Entry(Twig, 1)), Show(Entry(Logs, 1)));
        // AllOrder is the order that the next bubble would get, 2 * 3 = 6 after two bubbles.
        Assert.Equal((0, 3, 6), (first.Order, second.Order, BubbleData.AllOrder));

        Game.Restart();

        Assert.Equal([0, 3], BubbleData.BubbleDatas.Select(bubble => bubble.Order));
        Assert.Equal(6, BubbleData.AllOrder);
    }

    /// <summary>
    /// Types other than 1, even unknown or negative ones, get the large reach of 2.5.
    /// </summary>
    [Theory]
    [InlineData(BubbleInfo.Small, 1.1f)]
    [InlineData(BubbleInfo.Large, 2.5f)]
    [InlineData(7, 2.5f)]
    [InlineData(-1, 2.5f)]
    public void Only_type_1_is_a_small_bubble(int bubbleType, float reach)
    {
        BubbleManager.Instance.ShowBubbles(Vector3.Zero, [Entry(Twig, 1)], bubbleType);

        Assert.NotNull(BubbleData.GetBubbleData(new Vector3(0, reach, 0)));
        Assert.Null(BubbleData.GetBubbleData(new Vector3(0, reach + 0.05f, 0)));
    }

    /// <summary>An entry that is no board element never leaves its bubble, however often it is tapped.</summary>
    [Fact]
    public void A_tap_on_an_entry_that_is_no_element_places_nothing_and_keeps_it()
    {
        Show(new ShopRewardInfo(ItemType.Coin, 0, 5), Entry(Twig, 1));
        var elements = InStartArea<Element>().Count();

        TapBubble();
        TapBubble();

        // A tap serves only the first entry, so the coins also hold back the twig behind them.
        Assert.Equal([(0, 5), (Twig, 1)], Saved);
        Assert.Equal(elements, InStartArea<Element>().Count());
        Assert.Single(BubbleData.BubbleDatas);
    }

    [Fact]
    public void An_emptied_bubble_bursts_and_is_gone_two_seconds_later()
    {
        var bubble = Show(Entry(Twig, 1));
        Game.BringIntoView(Map.WorldPosToCellPos(bubble.Node.Position));
        // Clicks directly, because the wait inside TapBubble would use up 0.6 of the two seconds
        // measured here.
        Game.Click(Game.PointOf(bubble.Node.Position));
        // The bubble leaves the list at once, though its node lives on for the burst.
        Assert.Empty(BubbleData.BubbleDatas);

        Game.Wait(1.9);
        Assert.True(bubble.Node.IsAlive);
        Game.Wait(0.2);
        Assert.False(bubble.Node.IsAlive);
    }

    /// <summary>
    /// The move to the screen's middle takes 0.5 s on the board. Off the board it takes 0.2 s, rests 0.2 s and goes on in 0.5 s
    /// to the camera point of the area before the next to open; a saved area count that names no area ends in the middle.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.5)]
    [InlineData(true, 0, 0.9)]
    [InlineData(true, -1, 0.9)]
    [InlineData(true, 999, 0.9)]
    public void A_bubble_moves_to_the_middle_or_on_to_the_newest_area(bool offBoard, int unlockedArea, double seconds)
    {
        var bubble = BubbleManager.Instance.ShowBubbles(Vector3.Zero, [Entry(Twig, 1)])!;
        if (offBoard)
        {
            // Moves the view far away from the board, which selects the longer route.
            BoardCamera.Main.Node.Position += new Vector3(5000, 5000, 0);
            Game.Step();
        }

        // -1 keeps the player's own count, the one off-board case meant to name an area. With 0
        // the lookup asks for -1 and with 999 for 998, and both fall back to the middle.
        User.unlockedArea = unlockedArea < 0 ? User.unlockedArea : unlockedArea;
        // Has to be worked out after the camera has moved, since the middle of the screen moves
        // with it.
        var center = Screen.FormToWorld(Vector2.Zero) with { Z = 0 };
        // The camera point is the first two numbers of the area's text, split at underscores;
        // PointsCameraPosition steps in where CameraPosition is none.
        var end = offBoard && Tables.Area.Find(User.unlockedArea - 1) is { } area
            ? new Vector3(CellText.Floats(CellText.IsNone(area.CameraPosition) ? area.PointsCameraPosition : area.CameraPosition, '_') is [var x, var y, ..] ? new Vector2(x, y) : default, 0)
            : center;
        var landed = false;

        bubble.MoveToScreenCenter(() => landed = true);
        // Stops 0.05 s before the expected time and looks again 0.05 s after it. Off the board
        // that time is 0.2 + 0.2 + 0.5 = 0.9 s.
        Game.Wait(seconds - 0.05);
        Assert.False(landed);
        Game.Wait(0.1);

        Assert.True(landed);
        Assert.Equal(end, bubble.Node.Position with { Z = 0 });
    }

    private static ShopRewardInfo Entry(int id, int count) => new(ItemType.ElementItem, id, count);

    /// <summary>
    /// The form id says which form the reward was earned in, and that decides whether an open
    /// overlay takes it.
    /// </summary>
    private static void Grant(int twigs, UIFormId formId) => GameEntry.UtilityTools.GetReward(ItemType.ElementItem, Twig, twigs, formId: formId);

    private static BubbleData Show(params List<ShopRewardInfo> entries) =>
        BubbleManager.Instance.ShowBubbles(Screen.FormToWorld(Vector2.Zero), entries)!;

    /// <summary>
    /// The overlay opened here collects only for OrderForm.
    /// </summary>
    private void OpenOverlay()
    {
        GameEntry.UI.OpenUIForm(UIFormId.BubbleForm, new BubbleFormParams(null, UIFormId.OrderForm));
        Game.WaitForForm<BubbleForm>();
    }

    /// <summary>
    /// The bubble may lie outside the view, so the board is moved first and the click point worked
    /// out afterwards. The wait gives the released elements time to land.
    /// </summary>
    private void TapBubble()
    {
        Game.BringIntoView(Map.WorldPosToCellPos(Bubble.Node.Position));
        Game.Click(Game.PointOf(Bubble.Node.Position));
        Game.Wait(0.6);
    }
}
