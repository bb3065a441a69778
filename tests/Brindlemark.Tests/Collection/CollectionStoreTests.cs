/*
 * Tests how the game's discovery store records elements the player has seen, pays what a first
 * sighting owes and keeps the book's red points. A test usually edits the live tables or the
 * player's record, then puts elements on the board or calls the store directly, and lets game time
 * pass where the effects need it. It then reads back the record, the red points, the energy cap,
 * or the events collected since before the action. Edits written straight into the record reach
 * the red points and owed payments through Init or a restart, so that call has to follow them.
 * SightingTests first empties the book's categories, while CollectionStoreTests works from the
 * record the game starts with.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CollectionStoreTests : ElementTest
{
    /// <summary>
    /// Looked up again at each use, so a test that restarts the game does not hold on to an earlier
    /// component.
    /// </summary>
    private static LGlobalDataComponent Store => GameEntry.LGlobaData;

    /// <summary>
    /// Last row in table order that raises the cap. The amount must be above zero, or the tests
    /// that compare the cap before and after would pass without any raise.
    /// </summary>
    private static DRElementWonderItem CapWonder => Tables.ElementWonderItem.Rows.Last(row => row.EnergyUpgrade > 0);

    [Fact]
    public void OnlyTheFirstElementMadeInPlayBringsToolsAndOnlyTheFirstSightTellsTheShop()
    {
        // With two tools per bonus, one payment leaves 2 on the board and a repeated one would
        // leave 4, so the count below tells them apart.
        Tables.ElementItem.Replace(Tables.ElementItem[Hut] with { ToolNum = 2 });
        var triggers = Heard.Events<TriggerShopUnlockEventArgs>();

        Put<Element>(Hut, Line(0));
        Game.Wait(1);
        Assert.Equal(0, Count(ElementId.Tool));

        // Clearing IsInit is what makes this element count as made in play. The hut put down
        // earlier was already sighted but brought no tools, so sighting and tool bonus are used up
        // separately: three huts give one shop trigger and one payment of tools.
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
        // Takes a free cell that still has a cloud; First throws if the board has none.
        Put<Element>(Hut, Board.Cells.Values.First(cell => cell is { Cloud: not null, Element: null }).CellPos);
        // The open, unlocked element is the control: without it the test would also pass if
        // nothing were ever discovered.
        Put<Element>(Planks, Line(1));

        Assert.Equal([false, false, true], new[] { Cottage, Hut, Planks }.Select(id => Store.HasGet(id, ItemType.ElementItem)));
    }

    [Fact]
    public void RedPointsAreRebuiltFromTheRecordAndIgnoreRowsThatAreGone()
    {
        Assert.True(Store.DiscoverRedPointState);
        BookChapter.All.SelectMany(chapter => chapter.Categories).ToList().ForEach(category => category.Entries.Clear());
        // A waiting reward is what lights a red point, so the state can only be dark after Init if
        // this entry is skipped for having no table row.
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
        // The two histories differ in both flag maps. In the first, the points are marked as paid
        // and the power map is empty; in the second, the points are marked unpaid and the power
        // map is missing altogether. Either way the cap raise is still owed.
        User.upgradeWonderPoint![key] = history == "quit before the raise";
        User.upgradeWonderPower = history == "record without flags" ? null : [];

        // The first restart pays the owed raise and the second must find it settled; paying at
        // both would lift the cap by twice EnergyUpgrade.
        Game.Restart();
        Game.Restart();

        Assert.Equal(cap + CapWonder.EnergyUpgrade, User.maxEnergy);
    }

    /// <summary>The share is a decimal fraction of the area's points, rounded half to even.</summary>
    [Theory]
    [InlineData("0.5", 5, 2)]
    [InlineData("0.5", 7, 4)]
    [InlineData("0.1", 25, 2)]
    [InlineData("0.3", 5, 2)]
    [InlineData("0.5", 1, 0)]
    public void ARecordFromBeforeWondersPaidPointsIsCreditedAShareOfItsArea(string share, int points, int credited)
    {
        // The cases sit on exact halves: 0.5 of 5 is 2.5 and gives 2, 0.5 of 7 is 3.5 and gives 4,
        // 0.3 of 5 is 1.5 and gives 2. Always rounding down or always rounding halves up would
        // fail at least one of them.
        Tables.Config.Replace(Tables.Config[ConfigId.WonderPointShare] with { Data = share });
        Tables.Area.Replace(Tables.Area[User.unlockedArea] with { Points = points });
        // A missing map, as opposed to an empty one, marks a record from before points were paid.
        // Init credits the share once, and the second Init below must add nothing.
        User.upgradeWonderPoint = null;
        var before = User.WonderPoint;

        Store.Init();
        Store.Init();

        Assert.Equal(credited, User.WonderPoint - before);
    }

    [Fact]
    public void AWondersGlowFliesOffAndRaisesTheCapOnce()
    {
        var cap = User.maxEnergy;
        var wonder = Put<Element>(CapWonder.Id, Clearing);

        // Both calls come before any game time passes, so the second arrives while the first glow
        // is still on the node and must not earn a second raise.
        Store.CheckUpgradePowerWonder(wonder, CapWonder);
        Store.CheckUpgradePowerWonder(wonder, CapWonder);
        // Unity appends "(Clone)" to the name of an instantiated prefab, hence the suffix in the
        // lookup.
        Assert.NotNull(wonder.Node.Find(BmUserData.CapEffect + "(Clone)"));
        Game.Wait(5);

        Assert.Null(wonder.Node.Find(BmUserData.CapEffect + "(Clone)"));
        Assert.Equal(cap + CapWonder.EnergyUpgrade, User.maxEnergy);
    }

    /// <summary>The first item of a kind made in play reports its id, its level and the player's wonder points; the next does not.</summary>
    [Fact]
    public void TheFirstItemMadeInPlayReportsItsLevelAndTheWonderPoints()
    {
        User.WonderPoint = 12;
        // Counts the lines already logged, so that only those written by the two placements are
        // compared.
        var since = Tracked.Lines(Game, "factory").Count;

        Game.Place<Element>(Hut, new Vector2Int(-5, -1), element => element.IsInit = false);
        Game.Wait(1);
        Game.Place<Element>(Hut, new Vector2Int(-1, -1), element => element.IsInit = false);
        Game.Wait(1);

        // In this raw string single braces are literal JSON and double braces interpolate.
        // Comparing the whole remainder also proves that the second hut logged nothing.
        Assert.Equal(
            [$$"""factory_upgrade {"id":{{Hut}},"level":{{Tables.ElementItem[Hut].Level}},"wonder_point":12}"""],
            Tracked.Lines(Game, "factory").Skip(since));
    }
}

public sealed class SightingTests : ElementTest
{
    private static LGlobalDataComponent Store => GameEntry.LGlobaData;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. Clearing alone
    /// would leave the red points as they were computed earlier; Init recomputes them from the
    /// emptied categories, and the tests rely on starting dark.
    /// </summary>
    public SightingTests()
    {
        BookChapter.All.SelectMany(chapter => chapter.Categories).ToList().ForEach(category => category.Entries.Clear());
        Store.Init();
    }

    [Theory]
    [InlineData(1, DiscoverData.RewardWaiting, true)]
    [InlineData(0, DiscoverData.RewardTaken, false)]
    public void TheBookColumnDecidesTheRewardAndTheLastClaimPutsTheRedPointsOut(int discoverIf, int state, bool lit)
    {
        // DiscoverIf 1 leaves the reward waiting and the red points lit; 0 records it as taken at
        // once, and the later claim must then change nothing.
        var row = Tables.ElementItem[Hut] with { DiscoverIf = discoverIf, ToolNum = DiscoveryColumns.NoTools };
        Tables.ElementItem.Replace(row);

        Put<Element>(Hut, Line(0), element => element.IsInit = false);
        Game.Wait(1);
        var items = Store.CategoryOf(ItemType.ElementItem)!;
        Assert.Equal((state, lit, lit), (Store.UnLockElementItem[Hut.ToText()].state, items.RedPointState, Store.DiscoverRedPointState));

        Store.GetDiscoverReward(row);
        Assert.Equal((DiscoverData.RewardTaken, false, false), (Store.UnLockElementItem[Hut.ToText()].state, items.RedPointState, Store.DiscoverRedPointState));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EverySightingIsAnnouncedButOnlyTheFirstTellsTheShop(int sightings)
    {
        // The listeners must be in place before the first element is put down, or its events would
        // be missed.
        var (shop, seen, guides, unlocks) = (Heard.Events<TriggerShopUnlockEventArgs>(), Heard.Events<GetElementEventArgs>(),
            Heard.Events<TriggerGuiderEventArgs>(), Heard.Events<UnLockSystemEventArgs>());

        for (var i = 0; i < sightings; i++)
        {
            Put<Element>(Hut, Line(i), element => element.IsInit = false);
        }

        Game.Wait(1);
        // The text is the element's kind, an underscore and its id. Three sightings give one such
        // shop trigger but three each of the other events; the guide event carries this same text,
        // the unlock event the bare id.
        Assert.Single(shop, trigger => trigger is { type: ShopUnlockKind.Discovery, parmas: "4_40104" });
        Assert.Equal(sightings, seen.Count(heard => heard.element.ElementId == Hut));
        Assert.Equal(sightings, guides.Count(heard => heard is { Type: 5, Param: "4_40104" }));
        Assert.Equal(sightings, unlocks.Count(heard => heard is { Type: 7, Param: Hut }));
        Assert.True(Store.CategoryOf(ItemType.ElementItem)!.RedPointState);
    }

    [Theory]
    [InlineData(ItemType.ElementCastleItem, true)]
    [InlineData(ItemType.ElementCastle, false)]
    [InlineData(ItemType.ResourceElement, false)]
    [InlineData(ItemType.BuildingElement, false)]
    public void TasksAskForCastleItemsAsKindSevenAndNeverCountResources(ItemType kind, bool answer)
    {
        // The same id goes into both maps, so a refusal for ResourceElement comes from the kind
        // asked about and not from a missing entry.
        User.unLockCastleItem["70101"] = new DiscoverData { state = DiscoverData.RewardTaken };
        User.unLockResourceEelement["70101"] = new DiscoverData { state = DiscoverData.RewardTaken };

        Assert.Equal(answer, Store.HasGet(70101, kind));
    }

    /// <summary>
    /// The badge beside the energy-cap bonus is that of the highest discovered wonder of the chain, whatever the other chains
    /// hold; the chain's top counts as its highest level reached only once it is discovered itself.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("80201 80305", null, false)]
    [InlineData("80101", "element_wonder_wood_1_ui_1", false)]
    [InlineData("80103 80101 80205", "element_wonder_wood_3_ui_1", false)]
    [InlineData("80102 80106 80104", "element_wonder_wood_6_ui_1", true)]
    public void TheWonderBadgeIsThatOfTheHighestDiscoveredWonderOfTheChain(string discovered, string? badge, bool topReached)
    {
        User.unLockWonderItem.Clear();
        foreach (var id in discovered.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            User.unLockWonderItem[id] = new DiscoverData { state = DiscoverData.RewardTaken };
        }

        // For "80103 80101 80205" the answer is the badge of 80103: the order of discovery does
        // not matter, and 80205 belongs to another chain.
        var sprite = Store.GetMaxLevelWonderIconByType(1);
        // Checked apart from the identity below, which would also hold if the expected sprite
        // failed to load and both sides were null.
        Assert.Equal(badge is not null, sprite is not null);
        Assert.Same(badge is null ? null : AssetLoadManager.LoadSys<Sprite>(badge), sprite);
        // The chain's first row stands for the whole chain; in the last case 80101 itself is
        // undiscovered, yet the answer is true because 80106 is.
        Assert.Equal(topReached, Store.HasMaxLevelWonder(Tables.ElementWonderItem[80101]));
    }

    /// <summary>Each category's red point answers, and tells, under its own name; a sighting touches no other category's.</summary>
    [Theory]
    [InlineData(10101, "Resource")]
    [InlineData(50101, "Prop")]
    [InlineData(60101, "Box")]
    [InlineData(40101, "Item")]
    [InlineData(80101, "WonderItem")]
    [InlineData(90101, "Plant")]
    [InlineData(110101, "Role")]
    [InlineData(70101, "CastleItem")]
    [InlineData(200101, "BuyItem")]
    public void ASightingLightsTheRedPointOfItsCategoryByName(int id, string category)
    {
        string[] categories = ["Prop", "Resource", "Box", "Item", "WonderItem", "Plant", "Role", "CastleItem", "BuyItem"];
        List<string> told = [];
        foreach (var name in categories)
        {
            // Events and properties are found by names built from the category, so renaming one on
            // the component breaks this test at run time, not at compile time.
            typeof(LGlobalDataComponent).GetEvent($"{name}DiscoverRedPointStateChange")!.AddEventHandler(Store, (Action)(() => told.Add(name)));
        }

        Put<Element>(id, Line(0), element => element.IsInit = true);
        Game.Wait(1);

        var lit = categories.Where(name => (bool)typeof(LGlobalDataComponent).GetProperty($"{name}DiscoverRedPointState")!.GetValue(Store)!);
        Assert.Equal([category], lit);
        // Distinct allows a category to tell more than once; what matters is that no other
        // category tells at all.
        Assert.Equal([category], told.Distinct());
    }

    /// <summary>An element of any category that starts in the open is kept in its category at once.</summary>
    [Theory]
    [InlineData(10101, "unLockResourceEelement")]
    [InlineData(50101, "unLockElementProp")]
    [InlineData(60101, "unLockEelementBox")]
    [InlineData(40101, "unLockElementItem")]
    [InlineData(80101, "unLockWonderItem")]
    [InlineData(90101, "unLockPlant")]
    [InlineData(110101, "unLockRoleItem")]
    [InlineData(70101, "unLockCastleItem")]
    [InlineData(200101, "unLockBuyItem")]
    public void AnElementThatStartsInTheOpenIsKept(int id, string map)
    {
        Put<Element>(id, Line(0), element => element.IsInit = false);
        Game.Wait(1);

        // The map names must match the public field names of BmUserData letter for letter,
        // including their spelling.
        var entries = (OrderedDictionary<string, DiscoverData>)typeof(BmUserData).GetField(map)!.GetValue(User)!;
        Assert.True(entries.ContainsKey(id.ToText()), $"{id} in {map}: {string.Join(',', entries.Keys)}");
    }

    /// <summary>
    /// Crops and fruit are kept in no category yet are announced like every sighting; a resource is kept and tells the shop
    /// with its kind 12, but has no first-time bonus, so its entry is never marked as obtained.
    /// </summary>
    [Theory]
    [InlineData(190101, "", "")]
    [InlineData(100101, "", "")]
    [InlineData(10101, "unLockResourceEelement", "12_10101")]
    public void EverySightingIsAnnouncedWhereverItIsKept(int id, string map, string shopTrigger)
    {
        var (shop, seen, guides, unlocks) = (Heard.Events<TriggerShopUnlockEventArgs>(), Heard.Events<GetElementEventArgs>(),
            Heard.Events<TriggerGuiderEventArgs>(), Heard.Events<UnLockSystemEventArgs>());
        // Entries returns a finished array, so this snapshot stays as it is while the maps change.
        var before = Entries();

        var element = Put<Element>(id, Line(0), element => element.IsInit = false);
        Game.Wait(1);

        var kindAndId = $"{(int)element.ElementType}_{id}";
        // Joining the triggers checks number and content together: none gives an empty text, and a
        // repeat would show up after a space.
        Assert.Equal(shopTrigger, string.Join(' ', shop.Where(heard => heard.type == ShopUnlockKind.Discovery).Select(heard => heard.parmas)));
        Assert.Equal(1, seen.Count(heard => heard.element == element));
        Assert.Equal(1, guides.Count(heard => heard is { Type: 5 } && heard.Param == kindAndId));
        Assert.Equal(1, unlocks.Count(heard => heard is { Type: 7 } && heard.Param == id));
        // The merge flag is part of each line, so an existing entry whose flag flips would appear
        // here as well as a new one.
        string[] added = [.. Entries().Except(before)];
        Assert.Equal(map == "" ? [] : [$"{map} {id} merge=False"], added);

        string[] Entries() =>
        [
            .. new (string Name, OrderedDictionary<string, DiscoverData> Map)[]
            {
                (nameof(User.unLockResourceEelement), User.unLockResourceEelement), (nameof(User.unLockPlant), User.unLockPlant),
                (nameof(User.unLockElementItem), User.unLockElementItem), (nameof(User.unLockElementProp), User.unLockElementProp),
                (nameof(User.unLockExtraItem), User.unLockExtraItem), (nameof(User.unLockEelementBox), User.unLockEelementBox),
            }.SelectMany(category => category.Map.Select(entry => $"{category.Name} {entry.Key} merge={entry.Value.merge}")),
        ];
    }
}
