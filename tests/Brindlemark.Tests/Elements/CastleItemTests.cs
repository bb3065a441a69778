using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The lock cycle of a castle item as a restart finds it, and the ends of its chain.</summary>
public sealed class CastleItemTests : ElementTest
{
    /// <summary>Unlock 1, 30 s to open, 15 experience, sells for 50; the last level of its chain.</summary>
    private const int Throne = 70104;

    private const int Bench = 70103;

    private readonly List<SoundAgent> sounds = [];

    public CastleItemTests() => GameEntry.Sound.Started += sounds.Add;

    private int Heard(int sound) => sounds.Count(agent => agent.Address == AssetUtility.GetUISoundAsset(Tables.UISound[sound].AssetName));

    /// <summary>A stored lock time of 0 means the row's full time; a stored unlock runs on from what was left of it.</summary>
    [Theory]
    [InlineData(ElementState.Lock, 0f, 0f, ElementState.Lock, 30f, true)]
    [InlineData(ElementState.Lock, 12f, 0f, ElementState.Lock, 12f, true)]
    [InlineData(ElementState.Lock, -5f, 0f, ElementState.Lock, 30f, true)]
    [InlineData(ElementState.UnLocking, 0f, 10f, ElementState.UnLocking, 30f, true)]
    [InlineData(ElementState.None, 12f, 0f, ElementState.None, 0f, false)]
    public void A_restart_brings_a_castle_item_back_in_its_stored_lock_state(
        ElementState stored, float lockTime, float countdown, ElementState state, float lockAfter, bool grey)
    {
        var throne = Put<ElementCastleItem>(Throne, Line(0), item =>
        {
            item.StoreElementState = stored;
            item.StoreLockTime = lockTime;
            item.StoreCountDownTime = countdown;
        });
        Game.Step(2);

        Assert.Equal((state, lockAfter, grey), (throne.ElementState, throne.LockTime, throne.SpriteRenderer.Filter == SpriteFilter.Gray));
        if (stored == ElementState.UnLocking)
        {
            Assert.InRange(throne.CountDownTime, countdown - 0.2f, countdown);
        }
    }

    /// <summary>
    /// A saved state that is no state at all starts as an ordinary item, of either kind, and merges again; a castle item keeps
    /// the states of other kinds as they were saved.
    /// </summary>
    [Theory]
    [InlineData(Bench, 42, ElementState.None)]
    [InlineData(Bench, -3, ElementState.None)]
    [InlineData(Bench, (int)ElementState.Removeing, ElementState.Removeing)]
    [InlineData(Planks, 42, ElementState.None)]
    [InlineData(Planks, (int)ElementState.Cooling, ElementState.None)]
    public void A_saved_state_out_of_range_starts_as_none(int id, int saved, ElementState state)
    {
        var item = Put<MergeElement>(id, Hand, element => element.Restore(new CellElementData { elementState = (ElementState)saved }));
        Game.Step(2);
        Assert.Equal(state, item.ElementState);
        if (state != ElementState.None)
        {
            return;
        }

        PutLine(id, 2);
        DropOn(Line(0));
        Assert.Equal(0, Count(id));
    }

    /// <summary>
    /// At the end of the countdown the unlock sound plays at once; the item opens half a second later, when it has faded out,
    /// and pays its experience then, once.
    /// </summary>
    [Fact]
    public void An_unlock_that_runs_out_opens_the_item_half_a_second_later_and_pays_once()
    {
        var throne = Put<ElementCastleItem>(Throne, Line(0), item =>
        {
            item.StoreElementState = ElementState.UnLocking;
            item.StoreCountDownTime = 3;
        });
        Game.Step(2);
        var exp = User.exp;
        Game.Wait(throne.CountDownTime + 0.05);
        Assert.Equal((ElementState.UnLocking, 1, exp), (throne.ElementState, Heard(UiSound.UnlockDone), User.exp));

        Game.Wait(0.35);
        Assert.Equal(ElementState.UnLocking, throne.ElementState);
        Game.Wait(0.2);
        Assert.Equal((ElementState.None, SpriteFilter.None, exp + 15), (throne.ElementState, throne.SpriteRenderer.Filter, User.exp));
        Game.Wait(2);
        Assert.Equal((exp + 15, 1), (User.exp, Heard(UiSound.UnlockDone)));
    }

    /// <summary>A tap on an unlocking castle item offers the speed-up only while more than 30 s are left; otherwise it does nothing.</summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30.5f, true)]
    [InlineData(30, false)]
    public void A_tap_on_an_unlocking_castle_item_offers_the_speed_up_above_thirty_seconds(float left, bool offered)
    {
        var throne = Put<ElementCastleItem>(Throne, Line(0), item =>
        {
            item.StoreElementState = ElementState.UnLocking;
            item.StoreCountDownTime = 100;
        });
        Game.Step(2);
        throne.CountDownTime = left;
        Game.BringIntoView(throne.Cell!.CellPos);

        throne.OnClickElement();
        Game.Wait(0.5);

        Assert.Equal(offered, GameEntry.UI.IsOpenOrComing(UIFormId.SpeedForm));
        Assert.Equal((ElementState.UnLocking, false), (throne.ElementState, ActivateForm.Instance.IsShown));
    }

    /// <summary>A castle item of no next level forms no group, with "-1" or nothing written for it.</summary>
    [Theory]
    [InlineData(Throne, null, 3)]
    [InlineData(Bench, "", 3)]
    [InlineData(Bench, "-1", 3)]
    [InlineData(Bench, null, 0)]
    public void The_end_of_a_castle_chain_forms_no_group(int id, string? nextLevel, int left)
    {
        if (nextLevel is not null)
        {
            Tables.ElementCastleItem.Replace(Tables.ElementCastleItem[id] with { NextLevel = nextLevel });
        }

        MergeGroup(id, 3);
        Assert.Equal(left, Count(id));
    }

    /// <summary>A castle item is never offered for sale by the workshop rule, yet its sell button pays its price.</summary>
    [Fact]
    public void A_castle_item_sells_for_its_price_and_is_gone()
    {
        var throne = Put<ElementCastleItem>(Throne, Line(0), item => item.StoreElementState = ElementState.None);
        Game.Step(2);
        Assert.Equal((false, true), (throne.CanSale(), throne.CanShowSellBtn()));

        var coins = User.coin;
        throne.Sale();
        Game.Wait(1);
        Assert.Equal((coins + 50, 0), (User.coin, Count(Throne)));
    }
}
