/*
 * Follows locked elements through their unlock: the countdown that Activate starts, the opening
 * that pays experience, speed-up and cancelling, and what a restart or time away makes of each
 * state. Other tests cover the beam and light of an element freed from the fog, and the lodges,
 * which merge into a single sawmill and then hint, turn into rewards or sell. A locked item comes
 * from a merge or from PutLocked, and Activate must precede any wait for the countdown. Timed
 * checks look shortly before and shortly after a moment, which holds it from both sides.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class LockTests : ElementTest
{
    [Fact]
    public void A_locked_result_stays_locked_over_a_restart_and_pays_its_experience_when_it_opens()
    {
        var exp = User.exp;
        MergeGroup(Hut, 3);
        Game.Restart();
        var cottage = Only<ElementItem>();
        // The experience was read before the merge and must still be the same here, as a locked
        // result pays nothing until it opens.
        Assert.Equal((ElementState.Lock, SpriteFilter.Gray, exp), (cottage.ElementState, cottage.SpriteRenderer.Filter, User.exp));

        User.maxExp = int.MaxValue;
        cottage.Activate();
        // Stops half a second before the countdown ends; the next wait reaches half a second past
        // it, which leaves room for the 0.3 s that the opening takes.
        Game.Wait(cottage.GetLockTime() - 0.5);
        Assert.Equal(ElementState.UnLocking, cottage.ElementState);

        Game.Wait(1);
        Assert.Equal((ElementState.None, SpriteFilter.None), (cottage.ElementState, cottage.SpriteRenderer.Filter));
        Assert.Equal(exp + cottage.DrElementItem.UserExp, User.exp);
    }

    /// <summary>
    /// At the end of its unlock an item swells to 1.2 in 0.1 s, shrinks to 0.5 while it fades out, and opens at 0.3 s with the
    /// unlock sound, its experience and word to the tutorial; it overshoots to 1.3 and settles at 0.8 s.
    /// </summary>
    [Fact]
    public void An_unlocked_item_opens_three_tenths_of_a_second_after_its_countdown()
    {
        List<SoundAgent> sounds = [];
        // Every sound that starts from here on is gathered, those of the merge too, so the checks
        // below count only the one with the unlock sound's address.
        GameEntry.Sound.Started += sounds.Add;
        var unlockSound = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.UnlockDone].AssetName);
        var triggers = Heard.Events<TriggerGuiderEventArgs>();
        var steps = Heard.Events<FinishGuiderStepEventArgs>();
        MergeGroup(Hut, 3);
        var cottage = Only<ElementItem>();
        cottage.Activate();
        Game.Step();
        // The scale is read before the ending begins, because the swelling and shrinking are
        // measured as multiples of the picture's own scale.
        var (exp, scale) = (User.exp, cottage.SpriteRenderer.Node.LocalScale.X);
        var id = Cottage.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Ends the countdown by hand instead of waiting it out, so the times below count from this
        // call.
        cottage.CountDownTimeOver();
        Game.Wait(0.1);
        Assert.Equal(1.2f * scale, cottage.SpriteRenderer.Node.LocalScale.X, tolerance: 0.03f);
        // This is 0.25 s in, after the peak and before the opening: the picture is most of the way
        // down from 1.2 to 0.5, and neither state, experience nor sound has changed.
        Game.Wait(0.15);
        Assert.Equal((ElementState.UnLocking, exp, 0), (cottage.ElementState, User.exp, sounds.Count(sound => sound.Address == unlockSound)));
        Assert.InRange(cottage.SpriteRenderer.Node.LocalScale.X, 0.5f * scale, 0.7f * scale);

        // Now 0.35 s in, just past the opening, where state, experience and sound must all have
        // come together.
        Game.Wait(0.1);
        Assert.Equal((ElementState.None, exp + cottage.DrElementItem.UserExp, 1), (cottage.ElementState, User.exp, sounds.Count(sound => sound.Address == unlockSound)));
        Game.Step();
        Assert.Contains(new TriggerGuiderEventArgs(8, id), triggers);
        Assert.Contains(new FinishGuiderStepEventArgs(13, id), steps);
        // About 0.6 s in, near the top of the overshoot; the last look comes after 0.8 s, when the
        // picture is back at its own scale.
        Game.Wait(0.25);
        Assert.Equal(1.3f * scale, cottage.SpriteRenderer.Node.LocalScale.X, tolerance: 0.05f);
        Game.Wait(0.25);
        Assert.Equal(scale, cottage.SpriteRenderer.Node.LocalScale.X, tolerance: 1e-3f);
    }

    /// <summary>
    /// An element that comes out of the fog with the animation shows its beam, the one for its footprint, and its cell shows
    /// its own light; both are given back 1.3 s later.
    /// </summary>
    [Theory]
    [InlineData(Twig, 0)]
    [InlineData(Sawmill, 2)]
    public void An_element_out_of_the_fog_shows_its_beam_and_its_cell_light_for_a_second_and_three_tenths(int id, int beam)
    {
        var element = Put<Element>(id, Line(0));
        var cell = Board.GetCell(Line(0))!;
        // Locks the cell without an animation, so that the beam and the light can only come from
        // the freeing that follows.
        cell.SetLockState(isLock: true, needAni: false);
        Game.Wait(0.1);

        cell.SetLockState(isLock: false, needAni: true);
        // A child counts only while it is active all the way up, since an effect that was given
        // back may stay in place inactive. The name is matched by its beginning.
        Node? Shown(Node parent, string name) =>
            parent.Children.FirstOrDefault(node => node.Name.StartsWith(name, StringComparison.Ordinal) && node.ActiveInHierarchy);
        var light = Shown(Board.Node, "UnlockCellAni");
        var beams = Shown(element.SpriteRenderer.Node, "UnlockElementAni")?.Child("guang_shang").Children;
        // Gathers the indices of the active beams, so exactly one may be lit: index 0 for the
        // twig, index 2 for the sawmill with its four cells.
        Assert.Equal([beam], beams?.Index().Where(child => child.Item.Active).Select(child => child.Index));

        List<bool> seen = [];
        // Looks at 1.2 s and at 1.4 s, on either side of the 1.3 s.
        foreach (var seconds in new[] { 1.2, 0.2 })
        {
            Game.Wait(seconds);
            seen.Add(light is { ActiveInHierarchy: true } && Shown(element.SpriteRenderer.Node, "UnlockElementAni") is not null);
        }

        Assert.Equal([true, false], seen);
    }

    /// <summary>A tap on an unlocking item offers the speed-up only while more than 30 s are left; otherwise it does nothing.</summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30.5f, true)]
    [InlineData(30, false)]
    [InlineData(5, false)]
    public void A_tap_on_an_unlocking_item_offers_the_speed_up_above_thirty_seconds(float left, bool offered)
    {
        MergeGroup(Hut, 3);
        var cottage = Only<ElementItem>();
        cottage.Activate();
        Game.Step();
        // Writes the time left once the countdown is running, rather than waiting it out. The
        // limit itself is outside the offer: 30.5 gets one, 30 does not.
        cottage.CountDownTime = left;
        Game.BringIntoView(cottage.Cell!.CellPos);
        cottage.OnClickElement();
        Game.Step(2);
        Assert.Equal(offered, GameEntry.UI.GetUIForm(UIFormId.SpeedForm) is not null);
        Assert.Equal(ElementState.UnLocking, cottage.ElementState);
    }

    // 70104 has Unlock 1, a lock time of 30 s and 15 experience; 70103 has Unlock 0.
    [Theory]
    [InlineData(70103, ElementState.Lock)]
    [InlineData(70102, ElementState.None)]
    public void A_castle_merge_result_starts_locked_when_its_row_says_and_opens_through_its_countdown(int merged, ElementState state)
    {
        MergeGroup(merged, 3);
        var result = Only<ElementCastleItem>();
        // A merge result is the next id up, so three of 70103 make a 70104, which starts locked,
        // and three of 70102 a 70103, which does not.
        Assert.Equal((merged + 1, state), (result.ElementId, result.ElementState));
        if (state != ElementState.Lock)
        {
            // An ordinary result has no countdown to follow.
            return;
        }

        Game.BringIntoView(result.Cell!.CellPos);
        Game.TapCell(result.Cell!.CellPos);
        Game.Wait(0.5);
        Assert.True(ActivateForm.Instance.IsShown);

        var exp = User.exp;
        // The tap only brought up the form; the unlock is started here directly, without its
        // button.
        result.Activate();
        // With a lock time of 30 s the item is still unlocking at 29.5 s and has opened by 31 s.
        Game.Wait(29.5);
        Assert.Equal(ElementState.UnLocking, result.ElementState);
        Game.Wait(1.5);
        Assert.Equal((ElementState.None, exp + 15), (result.ElementState, User.exp));
    }

    [Fact]
    public void The_video_offer_stands_on_the_timer_mark_where_it_belongs()
    {
        var cottage = PutLocked(Cottage, Line(0));
        cottage.Activate();
        cottage.ShowAdSpeedUpAnim();

        // The offer hangs below the timer form's first child, so its position is measured from
        // that mark and moves along with it.
        var mark = cottage.TimerForm.Node.Children[0];
        var offer = Assert.Single(mark.Children, child => child.Name.StartsWith(Effects.VideoOffer, StringComparison.Ordinal));
        Assert.Equal(new Vector3(50.5f, 3, 0), offer.LocalPosition);
        Assert.True(cottage.IsOnShowAdSpeedUp);
    }

    [Fact]
    public void An_unlock_runs_on_while_the_game_is_closed_or_asleep()
    {
        PutLocked(Lodge, Line(0)).Activate();
        var full = Only<ElementItem>().GetLockTime();

        Game.Away(TimeSpan.FromSeconds(20));
        // The 20 s away must come off in full; the 4 s below that allow for the time that runs
        // while the game closes and starts again.
        Assert.InRange(Only<ElementItem>().CountDownTime, full - 24, full - 20);

        Game.Sleep(TimeSpan.FromSeconds(20));
        // The sleep takes another 20 s, which makes 40 in all, and the allowance for running time
        // grows to 5 s.
        Assert.InRange(Only<ElementItem>().CountDownTime, full - 45, full - 40);

        // An hour outlasts the whole lock, so the countdown is over on the return; the second that
        // follows gives the opening time to play.
        Game.Away(TimeSpan.FromHours(1));
        Game.Wait(1);
        Assert.Equal(ElementState.None, Only<ElementItem>().ElementState);
    }

    [Fact]
    public void The_free_finish_ends_the_countdown_once_even_when_the_item_is_dragged_as_it_opens()
    {
        var endings = 0;
        GameEntry.Event.Subscribe<AutoFinishTastEventArgs>(_ => endings++);
        var cottage = PutLocked(Cottage, Hand);
        cottage.Activate();
        Game.BringIntoView(Hand);

        Game.Tap("TimerForm/SpeedButton");
        // Drags the cottage while it is opening, then waits a whole lock time: a countdown still
        // running would end in that time and raise the count to 2.
        DropOn(Line(0), seconds: cottage.GetLockTime());

        Assert.Equal((1, ElementState.None), (endings, cottage.ElementState));
        Assert.Empty(ElementGenerator.Instance.OnCountDownTimeElements);
    }

    [Fact]
    public void A_cancelled_unlock_starts_over()
    {
        var cottage = PutLocked(Cottage, Line(0));
        cottage.Activate();
        Game.Wait(3);

        cottage.CancelCountDown();
        // Had the countdown gone on, the item would be open after this wait. The lock time must be
        // whole again too, so the 3 s already served do not count.
        Game.Wait(cottage.GetLockTime());

        Assert.Equal((ElementState.Lock, cottage.GetLockTime()), (cottage.ElementState, cottage.LockTime));
        Assert.True(Game.IsShown("LockSprite"));
    }

    /// <summary>
    /// A restart turns the passing states of a merge item into an ordinary one; a waiting compensation stays only on a row that
    /// has one, and a lock keeps its saved time or else the row's. Repairing and upgrading, which no merge item does, start
    /// ordinary too rather than leave the item stuck.
    /// </summary>
    [Theory]
    [InlineData(Lodge, ElementState.Removeing, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.Cooling, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.Collecting, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.Repairing, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.Upgrading, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.RewardNotGet, 0f, ElementState.RewardNotGet, true)]
    [InlineData(Planks, ElementState.RewardNotGet, 0f, ElementState.None, false)]
    [InlineData(Lodge, ElementState.Lock, 0f, ElementState.Lock, false)]
    [InlineData(Lodge, ElementState.Lock, 40f, ElementState.Lock, false)]
    public void A_restart_brings_a_merge_item_back_in_a_state_it_can_leave(
        int id, ElementState saved, float lockTime, ElementState state, bool rewardMark)
    {
        // Hands the item a saved record directly, which reaches each state without playing up to
        // it and restarting.
        var item = Put<ElementItem>(id, Line(0), element =>
            element.Restore(new CellElementData { elementState = saved, lockTime = lockTime }));
        Game.Step(2);

        Assert.Equal((state, rewardMark), (item.ElementState, item.Node.Find(nameof(RewardForm)) is { Active: true }));
        if (state == ElementState.Lock)
        {
            // A saved time of 0 counts as none and gives the row's lock time, while a saved 40 is
            // kept as it is.
            Assert.Equal((lockTime > 0 ? lockTime : item.GetLockTime(), SpriteFilter.Gray), (item.GetRemainLockTime(), item.SpriteRenderer.Filter));
        }
    }

    [Fact]
    public void Three_items_that_could_make_the_building_point_themselves_out()
    {
        // A merge needs three, so of four lodges only three show the hint.
        var lodges = PutLine(Lodge, 4);
        int Hinted() => InStartArea<ElementItem>().Count(item => item.IsSoftGuideShown);
        Assert.Equal(3, Hinted());

        // Takes away one that hints, which leaves exactly three; after the restart all of them
        // must hint, the one passed over before included.
        lodges.First(lodge => lodge.IsSoftGuideShown).Delete();
        Game.Restart();
        Assert.Equal(3, Hinted());

        // Two lodges cannot merge, so the hints must go at once, without a restart.
        InStartArea<ElementItem>().First().Delete();
        Assert.Equal(0, Hinted());
    }

    [Fact]
    public void Only_one_building_is_made_and_the_items_left_over_turn_into_rewards()
    {
        MergeGroup(Lodge, 5);
        // Five members would otherwise make two results. Here three go into the one sawmill and
        // the other two stay lodges.
        Assert.Equal((1, 2), (Count(Sawmill), Count(Lodge)));

        Game.Restart();
        var lodge = InStartArea<ElementItem>().First(item => item.ElementId == Lodge);
        Assert.Equal((ElementState.RewardNotGet, false), (lodge.ElementState, lodge.CanMerge()));

        // The click trades the lodge for something else: one lodge fewer, its cell filled again,
        // and no fewer elements on the board than before.
        var (home, before) = (lodge.Cell!.CellPos, Board.BoardElements.Count());
        lodge.OnClickElement();
        Game.Wait(1);
        Assert.Equal(1, Count(Lodge));
        Assert.NotNull(IdAt(home));
        Assert.True(Board.BoardElements.Count() >= before);
        AssertBoardAgrees();
    }

    /// <summary>The beam of an element out of the fog fits its footprint, stands on ground only under a fixed one, and goes after 1.3 s.</summary>
    [Theory]
    [InlineData(Twig, 0, "")]
    [InlineData(Sawmill, 2, "")]
    [InlineData(10503, 2, "")]
    [InlineData(Lodge, 1, "2|1")]
    [InlineData(Lodge, 1, "1|2")]
    public void The_unlock_beam_fits_the_footprint_and_goes_after_its_time(int id, int beam, string size)
    {
        // The size has to be in the row before the element is made from it. Both oblong
        // footprints, 2|1 and 1|2, take the same beam, index 1.
        if (size != "")
        {
            Tables.ElementItem.Replace(Tables.ElementItem[id] with { Size = size });
        }

        var element = Put<Element>(id, Line(0));
        // Lets time pass after the placing, so that the one beam found below is sure to come from
        // DoUnlock.
        Game.Wait(2);
        element.DoUnlock();
        var effect = Assert.Single(element.SpriteRenderer.Node.Children, child => child.Find("guang_shang") is not null);
        var beams = effect.Child("guang_shang").Children.Select(child => child.Active).ToList();
        Assert.Equal(Enumerable.Range(0, beams.Count).Select(index => index == beam), beams);
        Assert.Equal(!element.CanMove, effect.Child("Ground").Active);

        // Looks at 1.25 s and at 1.35 s, on either side of the end.
        Game.Wait(1.25);
        Assert.True(effect.ActiveInHierarchy);
        Game.Wait(0.1);
        // Only active children are compared, as the effect may remain under the picture once it is
        // switched off.
        Assert.DoesNotContain(effect, element.SpriteRenderer.Node.Children.Where(child => child.Active));
    }

    /// <summary>Below a workshop that the player owns, its chain's items form no group and may be sold, each for its price.</summary>
    [Fact]
    public void Below_an_owned_workshop_the_items_merge_no_more_and_sell_for_their_price()
    {
        Put<Element>(Sawmill, new Vector2Int(-4, 3));
        var lodges = PutLine(Lodge, 2);
        Put<Element>(Lodge, Hand);
        Assert.Equal((false, true, true), (lodges[0].CanMerge(), lodges[0].CanSale(), lodges[0].CanShowSellBtn()));

        DropOn(Line(0));
        // Three equal lodges lay together, enough for a merge, yet all three remain and no second
        // sawmill appears.
        Assert.Equal((3, 1), (Count(Lodge), Count(Sawmill)));

        var coins = User.coin;
        lodges[0].Sale();
        Game.Wait(1);
        // The sale pays 75 coins and takes only the lodge that was sold off the board.
        Assert.Equal((coins + 75, 2), (User.coin, Count(Lodge)));
    }
}
