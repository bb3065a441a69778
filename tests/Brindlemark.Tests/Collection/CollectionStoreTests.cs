using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CollectionStoreTests : ElementTest
{
    private static LGlobalDataComponent Store => GameEntry.LGlobaData;

    private static DRElementWonderItem CapWonder => Tables.ElementWonderItem.Rows.Last(row => row.EnergyUpgrade > 0);

    [Fact]
    public void OnlyTheFirstElementMadeInPlayBringsToolsAndOnlyTheFirstSightTellsTheShop()
    {
        Tables.ElementItem.Replace(Tables.ElementItem[Hut] with { ToolNum = 2 });
        var triggers = Heard.Events<TriggerShopUnlockEventArgs>();

        Put<Element>(Hut, Line(0));
        Game.Wait(1);
        Assert.Equal(0, Count(ElementId.Tool));

        Game.Place<Element>(Hut, new Vector2Int(-5, -1), element => element.IsInit = false);
        Game.Wait(1);
        Game.Place<Element>(Hut, new Vector2Int(-1, -1), element => element.IsInit = false);
        Game.Wait(1);
        Assert.Equal(2, Count(ElementId.Tool));
        Assert.Single(triggers, trigger => trigger.parmas == $"4_{Hut}");
    }

    [Fact]
    public void WhatIsLockedOrUnderCloudIsNotDiscovered()
    {
        PutLocked(Cottage, Line(0));
        Put<Element>(Hut, Board.Cells.Values.First(cell => cell is { Cloud: not null, Element: null }).CellPos);
        Put<Element>(Planks, Line(1));

        Assert.Equal([false, false, true], new[] { Cottage, Hut, Planks }.Select(id => Store.HasGet(id, ItemType.ElementItem)));
    }

    [Fact]
    public void RedPointsAreRebuiltFromTheRecordAndIgnoreRowsThatAreGone()
    {
        Assert.True(Store.DiscoverRedPointState);
        BookChapter.All.SelectMany(chapter => chapter.Categories).ToList().ForEach(category => category.Entries.Clear());
        User.unLockElementItem["49999"] = new DiscoverData { state = DiscoverData.RewardWaiting };

        Store.Init();

        Assert.False(Store.DiscoverRedPointState);
    }

    [Theory]
    [InlineData("quit before the raise")]
    [InlineData("record without flags")]
    public void AnOwedRaiseOfTheEnergyCapComesOnceAtStartUp(string history)
    {
        var (cap, key) = (User.maxEnergy, CapWonder.Id.ToText());
        User.unLockWonderItem.Clear();
        User.unLockWonderItem[key] = new DiscoverData { state = DiscoverData.RewardTaken };
        User.upgradeWonderPoint![key] = history == "quit before the raise";
        User.upgradeWonderPower = history == "record without flags" ? null : [];

        Game.Restart();
        Game.Restart();

        Assert.Equal(cap + CapWonder.EnergyUpgrade, User.maxEnergy);
    }

    [Fact]
    public void AWondersGlowFliesOffAndRaisesTheCapOnce()
    {
        var cap = User.maxEnergy;
        var wonder = Put<Element>(CapWonder.Id, Clearing);

        Store.CheckUpgradePowerWonder(wonder, CapWonder);
        Store.CheckUpgradePowerWonder(wonder, CapWonder);
        Assert.NotNull(wonder.Node.Find(BmUserData.CapEffect + "(Clone)"));
        Game.Wait(5);

        Assert.Null(wonder.Node.Find(BmUserData.CapEffect + "(Clone)"));
        Assert.Equal(cap + CapWonder.EnergyUpgrade, User.maxEnergy);
    }
}
