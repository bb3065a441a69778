/*
 * Drives the collection book, the profile and the avatar choice through the screen as a player
 * would, and checks what is shown, what is paid and how long the animations last. The tests put
 * entries into the discovery data as waiting or taken, mostly before the book is opened, then tap
 * nodes by their paths. Where a special row is needed, an entry or card is built by hand under a
 * node on the screen instead of being looked up in a list. Animations are read frame by frame into
 * a trace and compared with their times afterwards.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class BookTests : BoardTest
{
    /// <summary>
    /// Flattens chapters into chains and chains into rows. It is worked out again at each use, and
    /// its count doubles as the number of gifts in the test that claims them all.
    /// </summary>
    private static IEnumerable<ElementRow> Listed => BookChapter.All.SelectMany(chapter => chapter.Chains()).SelectMany(chain => chain);

    [Fact]
    public void EveryGiftInTheBookCanBeReachedAndPaysOnceEvenWhenClickedTwice()
    {
        DiscoverEverything();
        var diamonds = User.diamond;
        OpenBook();

        foreach (var chapter in BookChapter.All)
        {
            Game.Tap($"ToggleGroup/{chapter.Name}");
            Game.Wait(0.3);
            var list = Game.WaitFor($"Paper/{chapter.Name}Form");
            // The turns are capped so that a gift that cannot be reached does not hang the test.
            // The red point then stays on and the check after the loops fails.
            for (var turns = 0; chapter.HasRedPoint && turns < 30; turns++)
            {
                TakeGiftsInSight(list);
                Game.Scroll(Game.PointOf(list), -2);
                Game.Wait(0.6);
            }
        }

        Assert.False(GameEntry.LGlobaData.DiscoverRedPointState);
        // A gift pays one diamond here, so the gain equals the number of listed rows. A gift that
        // paid on its second tap too would push the sum above that.
        Assert.Equal(diamonds + Listed.Count(), User.diamond);
    }

    /// <summary>The book first opens at the characters; from then on at the tab left open, unless an element names another.</summary>
    [Theory]
    [InlineData("", "Role")]
    [InlineData("Prop", "Prop")]
    [InlineData("Plant", "Plant")]
    [InlineData("Prop, then at a chest", "Box")]
    [InlineData("Prop, then at resources", "Prop")]
    public void TheBookOpensAtTheTabLeftOpenUnlessAnElementNamesOne(string before, string shown)
    {
        OpenBook();
        if (before.Length > 0)
        {
            // The text before the comma is the tab to leave open: "Prop, then at a chest" taps
            // Prop. The end of the text decides below what the book is opened at.
            Game.Tap($"ToggleGroup/{before.Split(',')[0]}");
            Game.Wait(0.3);
            Game.Answer<DiscoverForm>("CloseButton");
            Game.Wait(1);
        }

        // Zero means that no element is named. The book is then opened again by its button, or,
        // when nothing came before, simply left open from the first time.
        var at = before.EndsWith("chest", StringComparison.Ordinal) ? Tables.ElementBox.Rows.First(row => row.IsInBook()).Id
            : before.EndsWith("resources", StringComparison.Ordinal) ? Tables.Elements.Rows.First(row => row.IsInBook()).Id : 0;
        if (at != 0)
        {
            GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, Game.Place<Element>(at, Clearing));
        }
        else if (before.Length > 0)
        {
            OpenBook();
        }

        Game.WaitForForm<DiscoverForm>();
        Game.Wait(0.3);
        // The comparison is with a list of one name, so a second tab left showing would fail as
        // well.
        Assert.Equal([shown], BookChapter.All.Select(chapter => chapter.Name).Where(name => Game.IsShown($"Paper/{name}Form")));
    }

    /// <summary>A line holds six entries; the arrow leads on within a line, and the chain's end alone has the gold slot.</summary>
    [Theory]
    [InlineData(1, "", "1")]
    [InlineData(6, "1-5", "6")]
    [InlineData(7, "1-5", "7")]
    [InlineData(13, "1-5,7-11", "13")]
    public void ArrowsLeadOnWithinALineAndOnlyTheLastEntryShinesAsTheTop(int length, string arrows, string top)
    {
        // Takes the first rows of one table whether or not they belong together, since only the
        // length matters for the layout. With 13 entries the lines are 1-6, 7-12 and 13, so 6 and
        // 12 end their lines and have no arrow, and 13 has the gold slot.
        var rows = Tables.ElementItem.Rows.Where(row => row.IsInBook()).Take(length).ToArray<ElementRow>();
        var card = new Node("Chain", Game.WaitFor("down")).Add<ResourceElementItem>();
        card.SetDisp(rows);
        Game.Step(1);

        var entries = card.Node.GetAllInChildren<DiscoverResourceItem>().Where(entry => entry.Node.Active).ToList();
        Assert.Equal(length, entries.Count);
        Assert.Equal(Positions(arrows), Positions(entries, "Point"));
        Assert.Equal(Positions(top), Positions(entries, "Slot/MaxLevelEffect"));
    }

    /// <summary>
    /// Reads "1-5,7-11" as 1 to 5 and 7 to 11. A lone "13" has the same first and last part and
    /// gives one number, and an empty text gives none.
    /// </summary>
    private static int[] Positions(string ranges) =>
        [.. ranges.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(range =>
        {
            var ends = range.Split('-').Select(int.Parse).ToArray();
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
        })];

    /// <summary>
    /// Adds one to the index so that the result counts from 1, as the expected ranges do.
    /// </summary>
    private static int[] Positions(List<DiscoverResourceItem> entries, string child) =>
        [.. entries.Index().Where(each => each.Item.Node.Child(child).Active).Select(each => each.Index + 1)];

    [Fact]
    public void AQuitRightAfterAClaimKeepsItsReward()
    {
        var diamonds = User.diamond;
        OpenBook();
        Game.Tap("ToggleGroup/Item");
        Game.Wait(0.3);
        Game.Tap("ItemForm/RewardButton");
        // Restarts without waiting for the claim's animation. Both the diamond and the taken state
        // must therefore be stored by the time of the restart; if just one were, the gift would be
        // lost or could be claimed again.
        Game.Restart();

        Assert.Equal(diamonds + 1, User.diamond);
        Assert.False(DiscoveryEntry.HasReward(Tables.ElementItem[Twig]));
    }

    /// <summary>
    /// The gift shrinks to 0.7 in 0.1 s and is back at 1 after 0.05 s more, when the light comes for 2 s; then it swells to 1.3.
    /// Meanwhile it fades over 0.2 s, an element's to nothing and a keepsake's to 0.2, and is hidden.
    /// </summary>
    [Theory]
    [InlineData("Item", 0)]
    [InlineData("Role", 0.2f)]
    public void AClaimedGiftBouncesFadesAndLightsUpInItsTimes(string tab, float faded)
    {
        // The first character with a story supplies the keepsake, which is marked as waiting
        // before the book opens so that its button is there to press. The Item case needs no such
        // step and uses a gift that is already waiting.
        var keepsake = Tables.ElementRoleItem.Rows.First(item => item.Type == Tables.Role.Rows.First(role => role.Story.Length > 0).Element);
        var roles = GameEntry.LGlobaData.CategoryOf(ItemType.ElementRoleItem)!;
        roles.Entries[keepsake.Id.ToText()] = new DiscoverData { state = DiscoverData.RewardWaiting };
        roles.RefreshRedPoint();
        OpenBook();
        Game.Tap($"ToggleGroup/{tab}");
        Game.Wait(0.3);
        var gift = Game.WaitFor($"{tab}Form/RewardButton");
        var slot = gift.Parent!;
        List<(double Time, float Scale, bool Lit, float Alpha, bool Shown)> trace = [];
        var time = 0.0;
        // A separate press and lift let the trace begin at once, whereas a tap lets a frame or two
        // go by before it returns.
        Game.Press(Game.PointOf(gift));
        Game.Lift();
        // The shrink, the return and the light take 0.1 + 0.05 + 2 = 2.15 s, so 2.4 s also catches
        // the light going out. Each sample is taken before its step, which makes the first one the
        // state at the press.
        for (; time < 2.4; time += 1 / 60.0)
        {
            trace.Add((time, gift.Scale, slot.Children.Any(child => child.Name == "Claimed"), gift.Require<GroupAlpha>().Alpha, gift.Active));
            Game.Step();
        }

        var smallest = trace.MinBy(sample => sample.Scale);
        // Looked up again below by the same stored time, so the exact comparison of doubles finds
        // precisely this sample.
        var lit = trace.First(sample => sample.Lit).Time;
        Assert.Equal(0.7f, smallest.Scale, 0.02);
        Assert.InRange(lit - smallest.Time, 0.05 - 0.02, 0.05 + 0.02);
        Assert.Equal(1, trace.Single(sample => sample.Time == lit).Scale, 0.05);
        Assert.Equal(1.3f, trace.Max(sample => sample.Scale), 0.02);
        Assert.InRange(trace.Last(sample => sample.Lit).Time - lit, 2 - 0.05, 2 + 0.05);
        var lastShown = trace.Last(sample => sample.Shown);
        // The start of the claim is reckoned back from the smallest scale, which comes 0.1 s into
        // the bounce. This keeps the delay between press and claim out of the fade's measured
        // time.
        var claimed = smallest.Time - 0.1;
        Assert.InRange(lastShown.Time - claimed, 0.2 - 0.04, 0.2 + 0.02);
        Assert.Equal(faded, lastShown.Alpha, 0.06);
        Assert.All(trace.Where(sample => sample.Shown), sample => Assert.InRange(sample.Alpha, faded - 0.01, 1));
    }

    /// <summary>
    /// Every gift pays the list of config row 116, entries "type|count" apart by ';', skipping an entry of one part. Energy from an
    /// element's gift is announced with its count; a keepsake's gift announces nothing.
    /// </summary>
    [Theory]
    [InlineData("1|100;3|5", "Item", "coin 100 energy 5", "5")]
    [InlineData("1|100;3|5", "Role", "coin 100 energy 5", "")]
    [InlineData("2|3;7;0|4", "Item", "diamond 3 exp 4", "")]
    [InlineData("17|6;18|2;3|1", "Prop", "order 6 wonder 2 energy 1", "1")]
    [InlineData("", "Item", "", "")]
    public void AGiftPaysTheListOfItsConfigRowWhateverItsEntry(string list, string tab, string paid, string announced)
    {
        // The list must be in place before the gift is tapped. In "2|3;7;0|4" the lone 7 has no
        // count and is skipped, which leaves 3 diamonds and 4 exp.
        Tables.Config.Replace(Tables.Config[ConfigId.CollectionReward] with { Data = list });
        ElementRow row = tab switch
        {
            "Role" => Tables.ElementRoleItem.Rows.First(item => item.Type == Tables.Role.Rows.First(role => role.Story.Length > 0).Element),
            "Prop" => Tables.ElementProps.Rows.First(prop => prop.IsInBook()),
            _ => Tables.ElementItem[Twig],
        };
        var category = GameEntry.LGlobaData.CategoryOf(row.Kind)!;
        category.Entries[row.Id.ToText()] = new DiscoverData { state = DiscoverData.RewardWaiting };
        category.RefreshRedPoint();
        User.energy = 50;
        // The order of these values must match `names` further down, because a gain is found by
        // the index of its name.
        int[] Held() => [User.coin, User.energy, User.diamond, User.exp, User.orderScore, User.wonderPoint];
        var before = Held();
        var heard = Heard.Events<TrackingLogEventArgs>();

        OpenBook();
        Game.Tap($"ToggleGroup/{tab}");
        Game.Wait(0.3);
        var entry = Game.WaitFor($"{tab}Form").GetAllInChildren<DiscoveryEntry>().Single(each => each.IsActiveAndEnabled && each.Row == row);
        Game.Tap(entry.Node.Child("Slot/RewardButton"));
        // Longer than the whole claim animation, so the payments and the announcement are in
        // before they are read.
        Game.Wait(3);

        string[] names = ["coin", "energy", "diamond", "exp", "order", "wonder"];
        var gained = Held().Zip(before, (now, was) => now - was).ToArray();
        // Rebuilds the expected text with the gains that were measured: "coin 100 energy 5" is cut
        // into pairs, and each name is joined with its real gain. The count of gains other than
        // zero, checked next, then rules out a payment that the text does not name.
        Assert.Equal(
            paid,
            string.Join(' ', CellText.Split(paid, ' ').Chunk(2).Select(pair => $"{pair[0]} {gained[Array.IndexOf(names, pair[0])]}")));
        Assert.Equal(CellText.Split(paid, ' ').Length / 2, gained.Count(gain => gain != 0));
        var energy = heard.Where(play => play.Name == AnalyticsEvent.add_energy).ToList();
        Assert.Equal(announced, string.Join(' ', energy.Select(play => $"{play.Properties["count"]}")));
        Assert.All(energy, play => Assert.Equal("collection", play.Properties["from"]));
        Assert.Equal(DiscoverData.RewardTaken, category.Find(row.Id)!.state);
    }

    /// <summary>
    /// A tap on an entry with a hint always opens the box, offering the avatar once the entry is discovered; without a hint the
    /// box opens only for a discovered entry whose gift was taken.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "")]
    [InlineData(false, false, true, "hint")]
    [InlineData(true, true, false, "")]
    [InlineData(true, true, true, "hint, avatar")]
    [InlineData(true, false, false, "avatar")]
    [InlineData(true, false, true, "hint, avatar")]
    public void ATapOnAnEntryOpensTheBoxByItsHintItsDiscoveryAndItsGift(bool discovered, bool waiting, bool hint, string shown)
    {
        // `with` makes a changed copy, so the table's own row keeps its hint. The id stays the
        // same, which lets the copy share the discovery entry set below.
        var row = Tables.ElementItem[Twig] with { DiscoverInfo = hint ? TextId.BookAvatarTip : -1 };
        var items = GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!;
        // Removes whatever state the entry had, since a missing entry is what makes it
        // undiscovered.
        items.Entries.Remove(row.Id.ToText());
        if (discovered)
        {
            items.Entries[row.Id.ToText()] = new DiscoverData { state = waiting ? DiscoverData.RewardWaiting : DiscoverData.RewardTaken };
        }

        OpenBook();
        // The entry is built by hand because the book's own lists show the table's row and not
        // this copy.
        var entry = new Node("Entry", Game.WaitFor("Paper")).Add<DiscoverResourceItem>();
        entry.UpdateUI(row, isLast: false, endsLine: false);
        Game.Step();
        // Beside the gift, which a tap would take.
        Game.Tap(entry.Node.Child("Name"));
        Game.Wait(0.5);

        // Gives null when no box is shown, and throws if both are. The null then fails both
        // comparisons with true below, which leaves the list of parts empty.
        var box = new[] { "SetIconPanelTop", "SetIconPanelBottom" }.Where(Game.IsShown).Select(path => Game.WaitFor(path)).SingleOrDefault();
        List<string> parts = [];
        if (box?.Child("Content/Hint").Active == true)
        {
            parts.Add("hint");
        }

        if (box?.Child("Content/Offer").Active == true)
        {
            parts.Add("avatar");
        }

        Assert.Equal(shown, string.Join(", ", parts));
        // The tap must leave the gift as it was: still waiting if it was waiting, and none where
        // there was none.
        Assert.Equal(waiting, DiscoveryEntry.HasReward(row));
    }

    /// <summary>An avatar change marks exactly the entries whose picture is the new avatar, discovered or not; none when it names none.</summary>
    [Theory]
    [InlineData("own", true)]
    [InlineData("other", false)]
    [InlineData("", false)]
    public void AnAvatarChangeMarksTheEntriesOfThatPicture(string icon, bool marked)
    {
        OpenBook();
        var paper = Game.WaitFor("Paper");
        var seen = new Node("Seen", paper).Add<DiscoverResourceItem>();
        // One entry is the twig and the other the last listed row of the same table, so their
        // pictures can be tested one after the other.
        seen.UpdateUI(Tables.ElementItem[Twig], isLast: false, endsLine: false);
        var unseen = new Node("Unseen", paper).Add<DiscoverResourceItem>();
        unseen.UpdateUI(Tables.ElementItem.Rows.Last(row => row.IsInBook()), isLast: true, endsLine: false);
        Game.Step();

        foreach (var entry in new[] { seen, unseen })
        {
            // Fires the event directly, without changing the user's avatar, so the mark has to
            // come from the icon that the event carries.
            GameEntry.Event.Fire(this, new ChangeHeadEventArgs(icon == "own" ? entry.AvatarName! : icon == "other" ? "profile_charles" : ""));
            Game.Step();
            Assert.Equal(marked, entry.Node.Child("Slot/SelectedState").Active);
        }
    }

    /// <summary>A coin or diamond pick-up that a tap collects shows its amount in size 23 with the currency's icon, in place of its name.</summary>
    [Theory]
    [InlineData(1, 1, "<size=23>50</size>", "icon_coin")]
    [InlineData(2, 1, "<size=23>50</size>", "icon_diamond")]
    [InlineData(1, 0, null, null)]
    [InlineData(3, 1, null, null)]
    public void ACurrencyPickUpShowsItsAmountInPlaceOfItsName(int type, int unlock, string? text, string? icon)
    {
        // Type, unlock and amount are set on a copy of a real row, so the cases do not depend on
        // which pick-ups the tables hold.
        var row = Tables.ElementProps.Rows.First(prop => prop.IsInBook()) with { Type = type, Unlock = unlock, Num = 50 };
        OpenBook();
        var entry = new Node("Entry", Game.WaitFor("Paper")).Add<DiscoverResourceItem>();
        entry.UpdateUI(row, isLast: false, endsLine: false);
        Game.Step();

        var name = entry.Node.Child("Name").Require<Label>();
        var currency = entry.Node.Child("Currency");
        // Covers a coin that is not collected by a tap and a type that is not a currency. Both
        // keep the plain name and hide the currency icon.
        if (text is null)
        {
            Assert.DoesNotContain("<size", name.Text, StringComparison.Ordinal);
            Assert.False(currency.Active);
            return;
        }

        Assert.Equal(text, name.Text);
        Assert.True(currency.Active);
        Assert.Equal(Kit.Sprite(icon!), currency.Require<Image>().Sprite);
    }

    [Fact]
    public void TheBookOpensAtAnElementsChainAndAChestBecomesTheAvatar()
    {
        var row = Tables.ElementBox.Rows.Last(box => box.IsInBook() && box.Show.Contains('|'));
        var chest = Game.Place<Element>(row.Id, Clearing);
        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, chest);
        // Found by its row among the active entries, so this also fails if the book opened at a
        // tab that does not show the chest.
        var entry = Game.WaitForForm<DiscoverForm>().Node.GetAllInChildren<DiscoverResourceItem>().Single(each => each.IsActiveAndEnabled && each.Row == row);

        // The gift has to be taken first. While it waits, a tap on the entry may land on the gift,
        // and a discovered entry without a hint does not open the box.
        Game.Tap(entry.Node.Child("Slot/RewardButton"));
        Game.Wait(0.5);
        Game.Tap(entry.Node);
        Game.Wait(0.5);
        Game.Tap(ShownAvatarBox() + "/Button");

        Assert.Equal(row.UiSprite, User.Icon);
        Assert.True(entry.Node.Child("Slot/SelectedState").Active);
        Assert.False(Game.IsShown("SetIconPanelTop") || Game.IsShown("SetIconPanelBottom"));
    }

    /// <summary>The box takes the height of its hint and its offer, each as high as its text needs, and tells the console its size.</summary>
    [Fact]
    public void TheAvatarBoxIsAsHighAsItsTexts()
    {
        var row = Tables.ElementBox.Rows.Last(box => box.IsInBook() && box.Show.Contains('|'));
        var chest = Game.Place<Element>(row.Id, Clearing);
        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, chest);
        var entry = Game.WaitForForm<DiscoverForm>().Node.GetAllInChildren<DiscoverResourceItem>().Single(each => each.IsActiveAndEnabled && each.Row == row);
        Game.Tap(entry.Node.Child("Slot/RewardButton"));
        Game.Wait(0.5);
        // Listening begins after the claim and just before the tap that opens the box, so the one
        // expected line can come only from this opening.
        var said = Heard.ConsoleLines();
        Game.Tap(entry.Node);
        Game.Wait(0.5);

        var box = Game.WaitFor(ShownAvatarBox());
        Assert.Equal(["VerticalLayoutGroup Size: " + box.Size], said.Where(line => line.StartsWith("VerticalLayoutGroup", StringComparison.Ordinal)));
        var texts = box.GetAllInChildren<TextboxSizeAdapter>().Select(adapter => adapter.Node.Get<Label>()!).ToList();
        // `Assert.All` passes on an empty list, so without this line a box with no fitted texts
        // would go unnoticed.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.Equal(text.PreferredHeight, text.Node.Size.Y, 0.01));
        // The box stands 44 higher than its content: a content height of 100 gives a box of 144.
        Assert.Equal(box.Child("Content").Size.Y + 44, box.Size.Y, 0.01);
    }

    [Fact]
    public void AKeepsakeReplaysItsStoryAndTheBookComesBack()
    {
        OpenBook();
        Game.Tap("RoleForm/ItemBG");
        Game.Wait(0.5);
        Game.Tap("PlayRoleStory/Button");
        Game.PlayThroughScene();
        Game.Wait(2);

        // Closing through the form's own button proves that the book is there again after the
        // scene and still answers.
        Game.Answer<DiscoverForm>("CloseButton");
        Assert.False(Game.IsOpen<DiscoverForm>());
    }

    [Fact]
    public void TheProfileReachesAHundredPercentOnlyWithEverything()
    {
        DiscoverEverything();
        User.unlockedArea = Tables.Area.Rows.Max(area => area.Id) + 1;
        User.unLockedRoleIds = [.. Tables.Role.Rows.Select(role => role.Id)];
        RoleManager.Instance.InitUnLockRoles();
        var repairs = Tables.Task.Rows.Where(task => task.CompleteType == 1).Select(task => task.Id).ToList();
        // Leaves out the first repair and nothing else, so the progress is as near to full as one
        // task allows. A label that rounded up would already show 100% here.
        TaskManager.Instance.FinishTaskIdList.AddRange(repairs[1..]);
        Assert.Equal("99%", ProfileLabel());

        TaskManager.Instance.FinishTaskIdList.Add(repairs[0]);
        Assert.Equal("100%", ProfileLabel());
    }

    /// <summary>Portraits go by their place in the profile; characters of the same place keep the order in which they were met.</summary>
    [Theory]
    [InlineData(1, 1, "profile_charles,profile_veronica")]
    [InlineData(1, 2, "profile_veronica,profile_charles")]
    [InlineData(2, 1, "profile_charles,profile_veronica")]
    public void PortraitsOfTheSamePlaceKeepTheOrderInWhichTheCharactersWereMet(int veronica, int charles, string shown)
    {
        // Charles was met first.
        var met = RoleManager.Instance.unLockRoles;
        // Built before the list is cleared, as the characters are taken from the list itself. They
        // go back in as copies with new places, Charles first, so with equal places he must also
        // be shown first.
        var byName = met.ToDictionary(role => role.Profile);
        met.Clear();
        met.Add(byName["profile_charles"] with { ProfileArray = charles });
        met.Add(byName["profile_veronica"] with { ProfileArray = veronica });

        Game.Tap("playerInfoBtn");
        Game.Answer<PlayerInfoForm>("ChangeIconButton");

        Assert.Equal(shown.Split(','), Game.WaitFor("HeadIIconList").Children.Select(portrait => portrait.Name));
    }

    [Fact]
    public void TheAvatarChoiceListsEachCharacterOnceHoweverItWasClosed()
    {
        // The second round opens the list after a choice and an Escape. Portraits left over from
        // the first round would appear twice in it.
        for (var opening = 0; opening < 2; opening++)
        {
            Game.Tap("playerInfoBtn");
            Game.Answer<PlayerInfoForm>("ChangeIconButton");
            Assert.Equal(["profile_veronica", "profile_charles"], Game.WaitFor("HeadIIconList").Children.Select(portrait => portrait.Name));
            Game.Tap("HeadIIconList/profile_charles");
            Game.Escape();
        }

        Assert.Equal("profile_charles", User.Icon);
    }

    // An avatar among the portraits is selected at the opening: marked, grown to 1.15 over 0.25 s, set again and announced once. An avatar
    // from the book selects nothing. A tap on the selected portrait keeps it selected and announces the avatar again.
    [Theory]
    [InlineData("profile_charles", "profile_charles", 1)]
    [InlineData("profile_veronica", "profile_veronica", 1)]
    [InlineData("item_chest_1_ui", null, 0)]
    public void TheAvatarChoiceSelectsTheCurrentPortraitAndEachTapAnnouncesTheAvatar(string avatar, string? selected, int announced)
    {
        // Set before the listening starts, so that the count holds just the announcements made
        // from the opening of the form onwards.
        User.SetIcon(avatar);
        var changes = Heard.Events<ChangeHeadEventArgs>();
        GameEntry.UI.OpenUIForm(UIFormId.ChangeHeadForm);
        Game.Wait(0.5);

        var portraits = Game.WaitFor("HeadIIconList").Children.ToList();
        // Throws if two portraits are marked, and gives null when none is, as expected for an
        // avatar from the book.
        Assert.Equal(selected, portraits.SingleOrDefault(portrait => portrait.Child("SelectedIcon").Active)?.Name);
        Assert.All(portraits, portrait => Assert.Equal(portrait.Name == selected ? 1.15f : 1, portrait.Scale, 0.001f));
        Assert.Equal((announced, avatar), (changes.Count, User.Icon));

        // Where nothing is selected, the first tap makes the choice and the second repeats it.
        // Both announce, so the count goes from 0 to 2 there and from 1 to 3 in the other cases.
        var tapped = selected ?? "profile_charles";
        Game.Tap($"HeadIIconList/{tapped}");
        Game.Tap($"HeadIIconList/{tapped}");
        Game.Wait(0.5);
        Assert.Equal([tapped], portraits.Where(portrait => portrait.Child("SelectedIcon").Active).Select(portrait => portrait.Name));
        Assert.Equal(1.15f, portraits.Single(portrait => portrait.Name == tapped).Scale, 0.001f);
        Assert.Equal((announced + 2, tapped), (changes.Count, User.Icon));
    }

    /// <summary>A tap grows the new portrait to 1.15 and shrinks the one selected before back to 1, each over 0.25 s.</summary>
    [Fact]
    public void APortraitGrowsAndTheLastOneShrinksOverAQuarterSecond()
    {
        // An avatar from the book selects no portrait, so the two start at scale 1 and the first
        // tap has nothing to shrink.
        User.SetIcon("item_chest_1_ui");
        GameEntry.UI.OpenUIForm(UIFormId.ChangeHeadForm);
        Game.Wait(0.5);
        var (veronica, charles) = (Game.WaitFor("HeadIIconList/profile_veronica"), Game.WaitFor("HeadIIconList/profile_charles"));
        Game.Tap("HeadIIconList/profile_veronica");
        Game.Wait(0.5);
        Assert.Equal(1.15f, veronica.Scale, 0.001f);

        Game.Tap("HeadIIconList/profile_charles");
        List<(float Grown, float Shrunk)> trace = [];
        // Twenty frames are a third of a second, enough to see the end of the quarter second and a
        // few frames at rest. The samples in between must lie strictly inside both ranges, which
        // shows that the two portraits move at the same time and neither jumps.
        for (var frame = 0; frame < 20; frame++)
        {
            trace.Add((charles.Scale, veronica.Scale));
            Game.Step();
        }

        // At 60 frames a second a quarter second is 15 frames, counted from the press, a frame or two before the tap returns.
        Assert.All(trace[1..10], scales => Assert.True(scales is { Grown: > 1 and < 1.149f, Shrunk: > 1.001f and < 1.15f }, $"{scales}"));
        Assert.All(trace[16..], scales => Assert.Equal((1.15f, 1f), (MathF.Round(scales.Grown, 3), MathF.Round(scales.Shrunk, 3))));
    }

    /// <summary>
    /// Names the lower box also when neither is shown, so call it only once a box is open.
    /// </summary>
    private string ShownAvatarBox() => Game.IsShown("SetIconPanelTop") ? "SetIconPanelTop" : "SetIconPanelBottom";

    /// <summary>
    /// Replaces the state of every listed row with a waiting gift, including those already taken,
    /// and refreshes the red point of its category. Call it before the book is opened, as the tests
    /// here do.
    /// </summary>
    private static void DiscoverEverything()
    {
        foreach (var row in Listed)
        {
            var category = GameEntry.LGlobaData.CategoryOf(row.Kind)!;
            category.Entries[row.Id.ToText()] = new DiscoverData { state = DiscoverData.RewardWaiting };
            category.RefreshRedPoint();
        }
    }

    private void OpenBook()
    {
        Game.Tap("down/orderBtn");
        Game.WaitForForm<DiscoverForm>();
    }

    private void TakeGiftsInSight(Node list)
    {
        foreach (var gift in list.GetAllInChildren<DiscoveryEntry>().Select(entry => entry.Node.Child("Slot/RewardButton")))
        {
            // A gift can be active and yet lie outside the list's window or under something else.
            // The hit test at its centre accepts it only if a tap there would really reach it; the
            // others wait for a later turn of the scroll.
            if (gift.ActiveInHierarchy && Input.HitTest(Screen.BoundsOf(gift).Center) == gift)
            {
                // An untaken gift must be at full size and fully opaque, even when gifts claimed
                // earlier in the same list have shrunk and faded.
                Assert.Equal((1, 1), (gift.Scale, gift.Require<GroupAlpha>().Alpha));
                Game.Tap(gift);
                Game.Tap(gift);
            }
        }
    }

    /// <summary>
    /// Opens the form anew for each reading, so the label reflects the progress at that moment, and
    /// closes it so that the next call starts from the same state.
    /// </summary>
    private string ProfileLabel()
    {
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
        Game.WaitForForm<PlayerInfoForm>();
        var label = Game.TextOf("Progress/Slider");
        GameEntry.UI.CloseUIForm(UIFormId.PlayerInfoForm);
        return label;
    }
}
