/*
 * Exercises the balances of GameEntry.User through gains, spends, regeneration, pending rewards,
 * restarts and the adoption of a cloud record. Each case runs its own game, stages the record,
 * calls the method and steps frames for whatever happens later, such as events, count-ups and
 * flights. Stored balances change within the call, while the lists from Heard.Events fill only as
 * frames run. Restarts and reads of the save file show what outlives the running game.
 */
namespace Brindlemark.Tests;

public sealed class CurrencyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    /// <summary>
    /// Looked up at each use, since adopting a cloud record puts another object in its place; a
    /// test that needs the earlier one keeps a reference.
    /// </summary>
    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_overspend_stops_at_zero_but_is_reported_and_counted_in_full()
    {
        var coins = Heard.Events<UpdateUserCoinEventArgs>();
        (User.coin, User.diamond, User.energy) = (5, 5, 5);

        User.AddCoin(-10);
        User.AddDiamond(-10);
        User.AddPower(-10);
        game.Step();

        Assert.Equal((0, 0, 0), (User.coin, User.diamond, User.energy));
        // The counters take the 10 asked for, not the 5 that were there; energy spent without a
        // producer also goes to usePowerByOther.
        Assert.Equal((10, 10, 10), (User.useDiamond, User.usePower, User.usePowerByOther));
        Assert.Equal([new(-10, 0)], coins);
    }

    [Fact]
    public void A_gain_stops_at_the_largest_balance_in_place_of_wrapping_round_to_nothing()
    {
        // Five below the limit, so a gain of 10 would pass it by 5, which plain int addition turns
        // into a negative number.
        const int nearlyFull = int.MaxValue - 5;
        (User.coin, User.diamond, User.tool, User.energy, User.orderScore, User.exp) = (nearlyFull, nearlyFull, nearlyFull, nearlyFull, nearlyFull, 0);
        User.wonderPoint = nearlyFull;

        User.AddCoin(10, needRefresh: false);
        User.AddDiamond(10, needRefresh: false);
        User.AddTool(10);
        User.AddPower(10, needRefresh: false);
        User.AddOrderScore(10, Vector3.Zero, bIsUITrans: false, needRefresh: false);
        User.AddWonderPoint(10, needAni: false);
        game.Step();

        Assert.All([User.coin, User.diamond, User.tool, User.energy, User.orderScore, User.wonderPoint], balance => Assert.Equal(int.MaxValue, balance));
    }

    [Fact]
    public void A_gain_is_stored_at_once_and_its_counter_ends_on_the_balance_even_after_a_spend()
    {
        var shown = Heard.Events<UpdateUserDiamondEventArgs>();
        User.diamond = 0;

        User.AddDiamond(100);
        Assert.Equal(100, User.diamond);
        game.Step(3);
        Assert.InRange(shown[^1].totalDiamond, 1, 99);

        User.AddDiamond(-30);
        game.Wait(1);
        // The spend came during the count-up, which must therefore end on 100 - 30 = 70 and not on
        // its first target.
        Assert.Equal(70, shown[^1].totalDiamond);
    }

    [Fact]
    public void The_diamond_counter_comes_back_after_overlapping_flights()
    {
        var main = game.WaitForForm<MainForm>();
        var counter = main.diamondIcon!.Parent!;

        User.AddDiamond(5, main.iLevel, bIsUITrans: true);
        // The second flight starts while the first is still in the air and the counter already
        // hidden. A flight that took this for the state to restore would leave the counter hidden
        // for good.
        game.Wait(0.2);
        User.AddDiamond(5, main.iLevel, bIsUITrans: true);
        Assert.False(counter.Active);

        game.Wait(5);
        Assert.True(counter.Active);
    }

    [Fact]
    public void Overlapping_gains_of_order_score_lose_nothing()
    {
        User.AddOrderScore(50);
        game.Step(5);
        Assert.Equal(50, User.orderScore);
        Assert.InRange(User.ShownOrderScore, 1, 49);

        // The gain of 7 arrives while the shown score is still short of 50. It has to be added to
        // the stored score, as adding to the shown one would lose the rest of the 50.
        User.AddOrderScore(7);
        game.Wait(1);
        Assert.Equal((57, 57), (User.orderScore, User.ShownOrderScore));
    }

    [Fact]
    public void A_check_raises_one_level_and_saves()
    {
        var levelUps = Heard.Events<UserLevelupEventArgs>();
        // Enough for two levels at once. The first check takes only Level[1].Exp, so Level[2].Exp
        // is left over; the next AddExp brings the second level and leaves its own 1.
        var gain = Tables.Level[1].Exp + Tables.Level[2].Exp;

        User.AddExp(gain);
        game.Step(4);
        Assert.Equal([new(2, Tables.Level[2].Exp, Tables.Level[2].Exp)], levelUps);
        // No quit or loss of focus comes before this, so the level-up itself must have led to the
        // save.
        Assert.Equal(2, SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(BmUserData.FileName)).level);

        User.AddExp(1);
        Assert.Equal((3, 1), (User.level, User.exp));
    }

    /// <summary>
    /// One energy takes 180 s: 170 s pays nothing, 1000 s pays 5, and 7200 s would pay 40 but stops
    /// at 100. Energy of 120, above the cap, is not cut down.
    /// </summary>
    [Theory]
    [InlineData(50, 170, 50)]
    [InlineData(50, 1000, 55)]
    [InlineData(95, 7200, 100)]
    [InlineData(120, 7200, 120)]
    public void Energy_regenerates_for_the_time_away_up_to_the_cap(int energy, int secondsAway, int afterwards)
    {
        // A spend through AddPower that goes below the cap also starts the interval from which the
        // time away is measured.
        User.AddPower(energy - User.energy);

        game.Away(TimeSpan.FromSeconds(secondsAway));
        game.Wait(2);

        Assert.Equal(afterwards, User.energy);
        Assert.Equal(afterwards >= 100, User.startRecoverUserLifeTime == -1);
    }

    [Fact]
    public void Raising_the_cap_starts_regeneration()
    {
        User.AddPowerLimit(10);

        // Full energy becomes 100 of 110, so an interval starts with the raise: nothing is paid at
        // 178 s, and one energy follows once 180 s have passed.
        game.FastForward(TimeSpan.FromSeconds(178));
        Assert.Equal(100, User.energy);
        game.Wait(4);
        Assert.Equal((101, 110), (User.energy, User.maxEnergy));
    }

    [Fact]
    public void An_adopted_record_takes_over_the_sign_in_the_regeneration_and_the_save_file()
    {
        // Kept to show at the end that the replaced record no longer regenerates: it stays at 50
        // while the adopted one goes from 10 to 11.
        var replaced = User;
        replaced.AddPower(-50);
        replaced.GoogleUserID = "g";
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(replaced));
        (cloud.energy, cloud.startRecoverUserLifeTime, cloud.openMusic, cloud.googleUserID, cloud.coin) = (10, -1, false, null, 9);
        // The cloud record has no sign-in and no running interval, so the id g and the start of
        // regeneration must both come with the adoption.
        UserDataNetwork.Instance.CloudUserData = cloud;

        // It reaches the disk once the board has been built from it.
        AccountManager.ReleaseAccountData();
        UserDataManager.Instance.UseClouldData();
        Assert.False(FileUtils.FileExists(BmUserData.FileName));
        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();
        Assert.Equal(9, SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(BmUserData.FileName)).coin);
        game.FastForward(TimeSpan.FromSeconds(183));

        Assert.Same(cloud, User);
        Assert.Equal((11, 50, "g"), (cloud.energy, replaced.energy, cloud.googleUserID));
        Assert.False(GameEntry.LGlobaData.OpenMusic);
    }

    [Fact]
    public void Pending_rewards_are_granted_once()
    {
        User.unGetRewardItems.Add(new ItemInfo { type = (int)ItemType.Coin, count = 100 });
        User.unGetRewardItems.Add(new ItemInfo { type = (int)ItemType.WonderPoint, count = 4 });
        User.unGetRewardItems.Add(new ItemInfo { type = (int)ItemType.Tool, count = 3 });

        User.RecoverRewardItem();
        // The first call empties the list, so this one must add nothing: 100 coins, not 200.
        User.RecoverRewardItem();

        Assert.Equal((100, 4, 0), (User.coin, User.wonderPoint, User.tool));
    }

    /// <summary>
    /// What a form still held at a quit is granted at the next opening: currencies at once, elements in one large bubble at the
    /// screen centre, tools and kinds of no grant dropped. A count of nothing or less, which no form writes, is dropped too
    /// rather than taken from the player.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coin, 100, 100, 0, 0, 0)]
    [InlineData(ItemType.Life, 20, 0, 20, 0, 0)]
    [InlineData(ItemType.Diamond, 7, 0, 0, 7, 0)]
    [InlineData(ItemType.ElementItem, 2, 0, 0, 0, 2)]
    [InlineData(ItemType.Tool, 3, 0, 0, 0, 0)]
    [InlineData(ItemType.Rain, 3, 0, 0, 0, 0)]
    [InlineData(ItemType.Coin, -50, 0, 0, 0, 0)]
    [InlineData(ItemType.Diamond, -5, 0, 0, 0, 0)]
    [InlineData(ItemType.ElementItem, 0, 0, 0, 0, 0)]
    public void A_pending_line_is_granted_by_its_kind_at_the_next_opening(ItemType kind, int count, int coins, int energy, int diamonds, int inBubble)
    {
        // The balances below start at 10 rather than 0, where the stop at zero would hide a
        // negative count taken from the player.
        const int Twig = 40101;
        (User.coin, User.energy, User.diamond, User.tool) = (10, 10, 10, 10);
        User.shopedBubbles.Clear();
        User.unGetRewardItems.Add(new ItemInfo { type = (int)kind, id = kind == ItemType.ElementItem ? Twig : 0, count = count });

        User.RecoverRewardItem();
        game.Step();

        Assert.Equal((10 + coins, 10 + energy, 10 + diamonds, 10), (User.coin, User.energy, User.diamond, User.tool));
        Assert.Equal(inBubble, User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Where(reward => reward.RewardId == Twig).Sum(reward => reward.RewardCount));
        Assert.All(User.shopedBubbles, bubble => Assert.Equal(BubbleInfo.Large, bubble.bubbleType));
        Assert.Empty(User.unGetRewardItems);
    }

    [Fact]
    public void Elements_that_were_pending_at_a_quit_come_back_in_one_bubble()
    {
        var item = Tables.ElementItem.Rows[0];
        var castleItem = Tables.ElementCastleItem.Rows[0];
        PendingRewards.Record([new RewardEntry(item.Kind, item.Id, 2), new RewardEntry(castleItem.Kind, castleItem.Id, 1)]);

        game.Restart();
        // The first restart grants the pending elements; the second proves that the bubble was
        // saved and is not granted again.
        game.Restart();

        var held = Assert.Single(User.shopedBubbles).RewardInfos.Select(reward => (reward.RewardId, reward.RewardCount));
        Assert.Equal([(castleItem.Id, 1), (item.Id, 2)], held);
        Assert.Single(Scene.Current.Root.GetAllInChildren<BubbleData>());
        Assert.Empty(User.unGetRewardItems);
    }

    // Saved bubbles come back when the main screen opens: one without rewards goes, a small one stays small, one without a
    // place moves to the screen centre, and a placed one stands where it was.
    [Fact]
    public void Saved_bubbles_come_back_once_and_empty_ones_go()
    {
        var item = Tables.ElementItem.Rows[0];
        var placedAt = Screen.FormToWorld(new Vector2(100, 50));
        User.shopedBubbles.Clear();
        User.shopedBubbles.AddRange(
        [
            new BubbleInfo { pos = placedAt },
            new BubbleInfo(BubbleInfo.Small) { pos = placedAt, RewardInfos = [new ShopRewardInfo(item.Kind, item.Id, 1)] },
            new BubbleInfo { RewardInfos = [new ShopRewardInfo(item.Kind, item.Id, 2)] },
        ]);

        game.Restart();
        var bubbles = Scene.Current.Root.GetAllInChildren<BubbleData>().ToList();
        game.Wait(1.5);
        // The restart has already brought the bubbles back; this further call must not add another
        // pair.
        User.RecoverShopBubble();
        game.Step();

        Assert.Equal([BubbleInfo.Small, BubbleInfo.Large], User.shopedBubbles.Select(info => info.bubbleType));
        Assert.Equal(2, Scene.Current.Root.GetAllInChildren<BubbleData>().Count());
        Assert.Equal(placedAt, bubbles[0].Node.Position);
        Assert.Equal(Screen.FormToWorld(Vector2.Zero), bubbles[1].Node.Position);
    }

    [Fact]
    public void An_element_granted_in_the_last_frame_survives_the_quit()
    {
        var item = Tables.ElementItem.Rows[0];
        GameEntry.UtilityTools.GetReward(item.Kind, item.Id, 1, formId: UIFormId.ShopForm);

        // No frame is stepped after the grant, so the element must reach the save without waiting
        // for one.
        game.Restart();

        Assert.Equal(item.Id, Assert.Single(Assert.Single(User.shopedBubbles).RewardInfos).RewardId);
    }

    [Fact]
    public void A_raised_cap_flies_to_the_counter()
    {
        var wonder = Tables.ElementWonderItem.Rows[0];
        User.AddPowerLimit(10, new Node("Wonder"), wonder.BoardSprite);
        Assert.Equal(wonder.BoardSprite, game.WaitFor(BmUserData.CapEffectPicture).Require<SpriteRenderer>().Sprite?.Name);

        game.Wait(3);

        Assert.False(game.IsShown(BmUserData.CapEffectPicture));
        Assert.True(User.startRecoverUserLifeTime > 0);
    }

    /// <summary>
    /// The glow of a raised cap shows for 1.2 s and flies for 0.3 s; on arrival the counter swells, the glow goes a tenth of a
    /// second later, and 0.2 s after the arrival the cap counts up from the old to the new over 0.42 s, when the counter shrinks back.
    /// </summary>
    [Fact]
    public void A_raised_caps_glow_and_count_up_keep_their_times()
    {
        // Lets events queued by the start go out before the lists begin to record.
        game.Step();
        var (scales, shown) = (Heard.Events<UpdateUserPowerScaleEventArgs>(), Heard.Events<UpdateUserPowerEventArgs>());
        var cap = User.maxEnergy;
        User.AddPowerLimit(10, new Node("Wonder"), Tables.ElementWonderItem.Rows[0].BoardSprite);
        var (glowLast, swell, shrink, firstStep) = (0, 0, 0, 0);
        for (var frame = 1; frame <= 180; frame++)
        {
            // Counts taken before the frame pick out the events that this frame delivers. The
            // marks keep the last matching frame, except firstStep, which keeps the first.
            var (before, steps) = (scales.Count, shown.Count);
            game.Step();
            glowLast = game.IsShown(BmUserData.CapEffectPicture) ? frame : glowLast;
            swell = scales.Count > before && scales[^1].Scale == 1.5f ? frame : swell;
            shrink = scales.Count > before && scales[^1].Scale == 1 ? frame : shrink;
            firstStep = firstStep == 0 && shown.Skip(steps).Any(e => e.TotelPower > cap) ? frame : firstStep;
        }

        // The first of the ten steps shows a tenth of the way into the count-up; events reach their listeners a frame late.
        double[] expected = [1.5, 1.6, 1.7 + (0.42 / 10), 2.12];
        var seconds = new[] { swell, glowLast, firstStep, shrink }.Select(frame => frame / 60.0).ToList();
        // The slack of two and a half frames covers late delivery and rounding to whole frames:
        // the swell is due at 1.5 s, frame 90, and may be seen up to frame 92.
        Assert.True(expected.Zip(seconds).All(pair => Math.Abs(pair.First - pair.Second) <= 2.5 / 60), string.Join(' ', seconds));
        Assert.Equal(cap + 10, shown[^1].TotelPower);
    }

    [Fact]
    public void An_area_is_paid_for_once()
    {
        User.wonderPoint = 25;

        Assert.True(UserDataManager.Instance.PointBuyArea(10, areaId: 7));
        // Area 7 is already bought, so this succeeds without a charge. 25 - 10 leaves 15, one
        // short of the 16 for area 8, and the refusal takes nothing.
        Assert.True(UserDataManager.Instance.PointBuyArea(10, areaId: 7));
        Assert.False(UserDataManager.Instance.PointBuyArea(16, areaId: 8));
        Assert.Equal(15, User.wonderPoint);
    }
}
