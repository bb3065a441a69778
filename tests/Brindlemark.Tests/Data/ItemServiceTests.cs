/*
 * Exercises the item services of a started game: granting rewards, resolving placeholders, rolling
 * outputs, and finding pictures, names, levels and texts. xUnit builds the class anew for each
 * test case, so each has its own GameDriver and disposes of it at the end. Many results depend on
 * the user, the tables, the current role or the language, so tests set these before they call.
 * Currencies change the user's numbers within the call, while elements come back as an object and
 * are announced by an event once the game steps.
 */
using System.Globalization;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class ItemServiceTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static UtilityToolsComponent Items => GameEntry.UtilityTools;

    public void Dispose() => game.Dispose();

    [Fact]
    public void CurrenciesAreGrantedAtOnceAndOtherKindsNotAtAll()
    {
        var user = GameEntry.User;
        // Read before the grants. Coins, diamonds, energy and order score move by the third part
        // of their entries; experience, wonder points and tools must stay as they are although
        // kinds 0, 18 and 16 are in the list.
        var expected = (user.coin + 50, user.diamond + 2, user.energy + 3, user.orderScore + 4, user.exp, user.wonderPoint, user.tool);

        string?[] rewards = ["1_0_50", "2_0_2", "3_0_3", "17_0_4", "0_0_5", "18_0_5", "16_0_5", "99_0_5", "", null];
        // Null is the answer for a granted currency too, so a caller cannot tell from it whether
        // anything was given.
        Assert.All(rewards, reward => Assert.Null(Items.GetReward(reward)));
        // An entry of two parts throws, unlike an empty or null one, and the comparison below
        // shows that it grants nothing either.
        Assert.Throws<FormatException>(() => Items.GetReward("1_50"));

        Assert.Equal(expected, (user.coin, user.diamond, user.energy, user.orderScore, user.exp, user.wonderPoint, user.tool));
    }

    // Kinds 14 (a castle item as it stands) and 20 (a bought item) are asked after only by the tops of their chains.
    [Theory]
    [InlineData(ItemType.ElementCastleItem, 70101, true, false)]
    [InlineData(ItemType.ElementCastle, 70101, false, false)]
    [InlineData(ItemType.ElementCastle, 70104, false, true)]
    [InlineData(ItemType.ElementCastleItem, 70104, true, true)]
    [InlineData(ItemType.ElementBuy, 200101, false, true)]
    [InlineData(ItemType.ResourceElement, 70001, true, false)]
    [InlineData(ItemType.ElementFruit, 70001, false, false)]
    public void DiscoveryAndTheTopOfAChainAreAskedOfTheirOwnKinds(ItemType type, int id, bool unlocked, bool hasMax)
    {
        // The id is marked in all three maps, so an answer of false comes from the rule of the
        // kind and not from a missing mark. The top of a chain must itself be discovered: 70101
        // does not count as one, 70104 does.
        foreach (var map in new[] { GameEntry.User.unLockCastleItem, GameEntry.User.unLockBuyItem, GameEntry.User.unLockResourceEelement })
        {
            map[id.ToText()] = new DiscoverData();
        }

        Assert.Equal((unlocked, hasMax), (Utils.IsItemUnlocked(type, id), Utils.IsItemHasMaxLevel(type, id)));
        Assert.Equal(unlocked, Utils.IsItemUnlocked((int)type, id));
    }

    [Fact]
    public void OnlyTheBoardKindsComeBackAsElementsAndOnlyCurrenciesNeedNoCell()
    {
        int[] elements = [4, 5, 6, 7, 8, 9, 10, 11, 14, 19, 20];
        int[] currencies = [1, 2, 3, 17];
        var announced = 0;
        GameEntry.Event.Subscribe<BuyShopItemEventArgs>(_ => announced++);

        // Range takes a start and a count, so this runs from -1 to 24 and also covers numbers
        // outside both lists. Those give no element, yet they do need a cell.
        foreach (var kind in Enumerable.Range(-1, 26))
        {
            var reward = Items.GetReward((ItemType)kind, 10101, 2);
            Assert.True(elements.Contains(kind) == reward is not null, $"kind {kind}");
            Assert.True(currencies.Contains(kind) != Items.NeedCell((ItemType)kind), $"kind {kind}");
        }

        game.Step();
        // One announcement for each of the 11 board kinds; currencies and unknown kinds must raise
        // none.
        Assert.Equal(elements.Length, announced);
    }

    [Fact]
    public void AnElementIsAnnouncedToItsFormAndReturned()
    {
        List<BuyShopItemEventArgs> announced = [];
        GameEntry.Event.Subscribe<BuyShopItemEventArgs>(announced.Add);
        var origin = new Node("Origin") { Position = new Vector3(3, 4, 0) };

        var reward = Items.GetReward("4_10101_2", origin, formId: UIFormId.ShopForm)!;
        game.Step();

        Assert.Equal((ItemType.ElementItem, 10101, 2, false), (reward.Kind, reward.RewardId, reward.RewardCount, reward.AlreadyGet()));
        // The event is compared as a whole: it carries the reward that the caller got, the
        // position of the origin node and the form asked for.
        Assert.Equal([new BuyShopItemEventArgs(reward, origin.Position, UIFormId.ShopForm)], announced);
    }

    [Fact]
    public void APlaceholderBecomesAnElementOfItsLevelOrIsSkipped()
    {
        // The placeholder fixes the level 2 and the count 3 but not which item is chosen, so the
        // level is read back from the table instead of expecting a certain id.
        var resolved = RewardEntry.Parse(Items.GetRealReward("10040_2_3")!);
        Assert.Equal((ItemType.ElementItem, 2, 3), (resolved.Type, Tables.ElementItem[resolved.Id].Level, resolved.Count));

        // The error has to be declared before the call that reports it. Level 99 cannot be
        // resolved, and the answer is null rather than the entry itself.
        game.ExpectError("10040_99_1");
        Assert.Null(Items.GetRealReward("10040_99_1"));
    }

    /// <summary>Entries that are no placeholder come back as they are: too short, a code below 10000, or a kind other than 4 and 8.</summary>
    [Theory]
    [InlineData("4_10101_2")]
    [InlineData("10090_3_1")]
    [InlineData("10040_2")]
    [InlineData("9999_2_1")]
    public void AnEntryThatIsNoPlaceholderIsReturnedUnchanged(string entry) => Assert.Equal(entry, Items.GetRealReward(entry));

    /// <summary>A currency text grants energy, diamonds and coins, and skips every other type; an element is announced a frame later.</summary>
    [Fact]
    public void ACurrencyTextGrantsOnlyEnergyDiamondsAndCoinsAndAnElementIsAnnouncedAtTheNextUpdate()
    {
        var user = GameEntry.User;
        (user.energy, user.maxEnergy) = (10, 100);
        // Energy was set to 10 of 100 just before, so the 5 points granted stay well below the
        // maximum.
        var before = (user.energy, user.diamond, user.coin, user.orderScore, user.exp);

        // Entries here have two parts, type and count, and not the three that GetReward needs.
        Items.ReceiveReward("3_5|2_1|1_7|17_9|0_4");
        Assert.Equal((before.energy + 5, before.diamond + 1, before.coin + 7, before.orderScore, before.exp), (user.energy, user.diamond, user.coin, user.orderScore, user.exp));

        var announced = Heard.Events<BuyShopItemEventArgs>();
        // The fourth part, 9, changes neither id nor count. Without an origin and a form, the
        // event carries the zero position and Undefined.
        var reward = Items.GetReward("4_10101_2_9")!;
        Assert.Empty(announced);
        game.Step();
        Assert.Equal([new BuyShopItemEventArgs(reward, Vector3.Zero, UIFormId.Undefined)], announced);
        Assert.Equal((10101, 2), (reward.RewardId, reward.RewardCount));
    }

    [Fact]
    public void ARollLeavesOutWhatThePlayerCannotHaveYet()
    {
        var undiscovered = Tables.ElementItem.Rows[^1];
        // The second group, which goes with the score 20, offers three things: an item not yet
        // discovered, the tool, and the hammer.
        var output = RowColumns.Blank<DRElementOutput>(1) with
        {
            Score = "0|20",
            OutPut = $"|{undiscovered.Id},1000,1,4;{ElementId.Tool},1000,1,5,1;{ElementId.MagicHammer},1,1,5",
        };
        GameEntry.User.unLockElementProp[ElementId.Tool.ToText()] = new DiscoverData();
        GameEntry.User.unLockElementProp[ElementId.MagicHammer.ToText()] = new DiscoverData();
        RoleManager.Instance.CurrentRole = null;

        var drawn = Items.GetProduceReward(output, produceCount: 1, checkUnlock: true);

        // Only the hammer is left, although the tool was marked as discovered too. The key joins
        // the id with the fourth number of its entry, 5, and the value is the score of the group.
        Assert.Equal([KeyValuePair.Create($"{ElementId.MagicHammer},5", 20)], drawn);
    }

    [Fact]
    public void EveryCurrencyHasAPictureForListsAndOneForFlights()
    {
        ItemType[] kinds =
            [ItemType.Exp, ItemType.Coin, ItemType.Diamond, ItemType.Life, ItemType.Tool, ItemType.OrderScore, ItemType.WonderPoint];

        Assert.All(kinds, kind => Assert.NotNull(Items.LoadRewardSprite(kind, 0)));
        // The two pass scores are asked for only here, as the check above covers just the seven
        // kinds of the list.
        Assert.All([.. kinds, ItemType.EnergyPassScore, ItemType.MergePassScore], kind => Assert.NotNull(Items.LoadItemSprite(kind, -1, "_ui")));
    }

    [Fact]
    public void ElementsArePicturedByTheirKindsRules()
    {
        // One id serves all three tables, because each table is looked up by its own ids.
        const int Id = 9_000_001;
        Tables.ElementBox.Add(RowColumns.Blank<DRElementBox>(Id) with { Show = "icon_gift|icon_sun", UiShow = "icon_book" });
        Tables.ElementCastleItem.Add(RowColumns.Blank<DRElementCastleItem>(Id) with { Show = "icon_crown", UiShow = "icon_bell" });
        Tables.ElementRoleItem.Add(RowColumns.Blank<DRElementRoleItem>(Id) with { Type = 77, Level = 2, UiShow = "icon_heart" });

        Assert.Equal("icon_gift", Items.LoadItemSprite(ItemType.ElementBox, Id)?.Name);
        Assert.Equal("icon_sun", Items.LoadItemSubSprite(ItemType.ElementBox, Id)?.Name);
        // Show holds two names, for the main and the sub picture; UiShow holds one here, so there
        // is no sub picture to load.
        Assert.Null(Items.LoadItemUISubSprite(ItemType.ElementBox, Id));
        // A castle kind has no board picture even though its row fills Show, but its UI picture is
        // read from that same row.
        Assert.Null(Items.LoadItemSprite(ItemType.ElementCastle, Id));
        Assert.Equal("icon_bell", Items.LoadItemUISprite(ItemType.ElementCastle, Id)?.Name);
        // A missing row throws here and does not answer null.
        Assert.Throws<KeyNotFoundException>(() => Items.LoadItemUISprite(ItemType.ElementItem, Id));

        RoleManager.Instance.CurrentRole = null;
        Assert.Null(Items.LoadItemUISprite(ItemType.ElementRoleItem, 2));
        RoleManager.Instance.CurrentRole = Tables.Role.Rows[0] with { Element = 77 };
        // For role items the number is a level and not an id: 2 finds the row of type 77, the
        // Element of the current role, at level 2. Without a role the answer was null.
        Assert.Equal("icon_heart", Items.LoadItemUISprite(ItemType.ElementRoleItem, 2)?.Name);
    }

    // Kinds without a table of their own: fixed pictures or config rows, and names only for diamonds and energy.
    [Theory]
    [InlineData(0, "ui_team_button_general_jingyan", "ui_team_button_general_jingyan", 0)]
    [InlineData(1, "#103", "#103", 0)]
    [InlineData(2, "#106", "element_prop_diamond_ui", 599021)]
    [InlineData(3, "#108", "element_prop_tili_ui", 599061)]
    [InlineData(15, null, null, 0)]
    [InlineData(16, "ui_team_button_general_fuzi", "ui_team_button_general_fuzi", 0)]
    [InlineData(17, "ui_team_button_general_dingdanjifen", "element_prop_chuanduo_ui", 0)]
    [InlineData(18, "ui_team_button_general_gem", "ui_team_button_general_gem", 0)]
    [InlineData(21, null, null, 0)]
    [InlineData(22, "ui_team_panel_general_nenglianglingpaijifen", null, 0)]
    [InlineData(23, "ui_team_panel_general_hebinglingpaijifen", null, 0)]
    [InlineData(99, null, null, 0)]
    public void KindsWithoutATableShowFixedPicturesAndNames(int kind, string? board, string? reward, int nameId)
    {
        // A name such as "#103" stands for the Data of config row 103, so the expectation follows
        // the table; other names are taken literally and null stays null.
        static string? Named(string? name) => name is ['#', .. var row] ? Tables.Config[int.Parse(row, CultureInfo.InvariantCulture)].Data : name;

        var type = (ItemType)kind;
        Assert.Equal(Named(board), Items.LoadItemSprite(type, -1, "_ui")?.Name);
        Assert.Equal(Named(reward), Items.LoadRewardSprite(type, 7)?.Name);
        Assert.Equal((nameId, 0), (Items.GetItemNameId(type, 7), Items.GetItemLevel(type, 7)));
    }

    [Fact]
    public void TimesAndVersionsConvert()
    {
        // Negative times count as 0 and fractions are cut off, so 59.9 gives 00:59. Hours show
        // from 3600 seconds on and do not wrap at a day: 442800 gives 123.
        Assert.Equal(
            ["00:00", "00:00", "00:59", "59:59", "01:00:00", "01:02:05", "10:00:00", "123:00:00"], new[] { -5, 0, 59.9f, 3599, 3600, 3725, 36000, 442800 }.Select(Items.TimeConversion));
        // Each further part multiplies what came before by 100: 1.10.3 gives (1 * 100 + 10) * 100
        // + 3 = 11003, and a lone 2 stays 2.
        Assert.Equal([10203, 11003, 2, 0], new[] { "1.2.3", "1.10.3", "2", "" }.Select(Items.GetVersion));
    }

    /// <summary>Chests, crops and buildings have no level; a crop is named by the first part of its name, a building by its own.</summary>
    [Fact]
    public void KindsWithoutALevelAnswerNoneAndCropsAreNamedByTheirFirstName()
    {
        var (box, crop, building, castle) = (Tables.ElementBox.Rows[0], Tables.ElementCrop.Rows[0], Tables.Elements.Rows[0], Tables.ElementCastleItem.Rows[^1]);

        Assert.Equal(
            (0, 0, 0, castle.Level),
            (Items.GetItemLevel(ItemType.ElementBox, box.Id), Items.GetItemLevel(ItemType.ElementCrop, crop.Id),
                Items.GetItemLevel(ItemType.BuildingElement, building.Id), Items.GetItemLevel(ItemType.ElementCastle, castle.Id)));
        // The same row of Elements is asked for twice: as a building it has its name, as a
        // resource it answers 0, so the kind decides and not the id alone.
        Assert.Equal(
            (int.Parse(crop.Name.Split('|')[0], CultureInfo.InvariantCulture), building.Name, 0),
            (Items.GetItemNameId(ItemType.ElementCrop, crop.Id), Items.GetItemNameId(ItemType.BuildingElement, building.Id),
                Items.GetItemNameId(ItemType.ResourceElement, building.Id)));
    }

    // A text row whose every column names itself, with a written line break in each: each language number reads its own column,
    // one without a column of its own reads English, and 42 stands for the player's language. No row, no text.
    [Theory]
    [InlineData(1, "Ar")]
    [InlineData(2, "En")]
    [InlineData(6, "Zh_cn")]
    [InlineData(10, "En")]
    [InlineData(14, "Fr")]
    [InlineData(15, "De")]
    [InlineData(21, "It")]
    [InlineData(22, "Jp")]
    [InlineData(23, "Kr")]
    [InlineData(28, "Pt")]
    [InlineData(30, "Ru")]
    [InlineData(34, "Es")]
    [InlineData(37, "Tr")]
    [InlineData(40, "Zh_cn")]
    [InlineData(41, "Zh_tw")]
    [InlineData(42, "It")]
    public void TextsAreReadInTheColumnOfTheirLanguage(int language, string column)
    {
        // This writes a backslash and the letter n, as a cell would hold them; the reader must
        // turn the pair into a real line break.
        static string Cell(string name) => name + "\\n" + name;
        var row = Tables.Languageconfig.Rows[0] with
        {
            Zh_cn = Cell("Zh_cn"),
            En = Cell("En"),
            De = Cell("De"),
            Fr = Cell("Fr"),
            Ru = Cell("Ru"),
            Es = Cell("Es"),
            Pt = Cell("Pt"),
            It = Cell("It"),
            Ar = Cell("Ar"),
            Kr = Cell("Kr"),
            Jp = Cell("Jp"),
            Zh_tw = Cell("Zh_tw"),
            Tr = Cell("Tr"),
        };
        Tables.Languageconfig.Replace(row);
        // Italian differs from the English fallback, so the case of 42 shows that the player's
        // language was really used.
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.Italian);

        Assert.Equal(column + "\n" + column, Items.ReadLanguageconfig(row.Id, (SystemLanguage)language));
        // An unknown row gives an empty text, not null, whatever the language.
        Assert.Equal("", Items.ReadLanguageconfig(-12345, (SystemLanguage)language));
    }
}
