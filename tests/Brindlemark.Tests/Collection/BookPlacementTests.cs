using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>Where the book's lists stand when a tab is shown or the book opens at an element, measured on the screen.</summary>
public sealed class BookPlacementTests : BoardTest
{
    private const string Kept = "kept";

    /// <summary>
    /// A tab with a waiting gift puts the first chain holding one at the top; a tab without a red point puts its first chain
    /// there. A red point with no gift left to find, and the characters' tab, leave the list where it was.
    /// </summary>
    [Theory]
    [InlineData("Prop", "a gift in the chain of type 6", "3")]
    [InlineData("Prop", "gifts in the chains of types 5 and 4", "2")]
    [InlineData("Prop", "nothing waiting", "0")]
    [InlineData("Prop", "a red point alone", Kept)]
    [InlineData("Box", "a gift in the chain of type 50", "5")]
    [InlineData("Item", "a gift among the bought items alone", "bought")]
    [InlineData("Role", "a gift", Kept)]
    public void ATabOpensAtItsFirstWaitingGiftOrAtItsTop(string tab, string state, string shown)
    {
        var chapter = BookChapter.All.Single(each => each.Name == tab);
        var chains = chapter.Chains();
        foreach (var category in chapter.Categories)
        {
            foreach (var entry in category.Entries.Values)
            {
                entry.state = DiscoverData.RewardTaken;
            }

            category.RefreshRedPoint();
        }

        foreach (var type in state.Split(' ').Where(word => int.TryParse(word, out _)).Select(int.Parse))
        {
            Waiting(chains.Single(chain => BookChapter.ChainKey(chain[0]) == type)[^1]);
        }

        if (state.Contains("bought", StringComparison.Ordinal))
        {
            Waiting(chains.Last(chain => chain[0] is DRElementBuy)[0]);
        }

        if (state == "a gift")
        {
            Waiting(Tables.ElementRoleItem.Rows.First());
        }

        if (state == "a red point alone")
        {
            chapter.Categories.First().RedPointState = true;
        }

        OpenBook();
        var list = Show(tab);
        var left = Math.Min(list.MaxPosition / 2, 150);
        list.Position = left;
        Show(tab == "Box" ? "Prop" : "Box");
        Show(tab);

        if (shown == Kept)
        {
            Assert.Equal(left, list.Position, 0.01);
            return;
        }

        var index = shown == "bought" ? Array.FindIndex(chains, chain => chain[0] is DRElementBuy && chain.Any(DiscoveryEntry.HasReward))
            : CellText.Int(shown);
        AssertAt(list, chains[index], offset: 0);
    }

    /// <summary>
    /// Opened at an element, the book shows its chain 100 below the top of the list, counting chains in the order in which they
    /// first come in the tables; a chain the book does not list puts the last chain there, and a keepsake the first character.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ElementProp, 6, "Prop", 3)]
    [InlineData(ItemType.ElementProp, 99, "Prop", 5)]
    [InlineData(ItemType.ElementBox, 50, "Box", 5)]
    [InlineData(ItemType.ElementItem, 3, "Item", 2)]
    [InlineData(ItemType.ElementRoleItem, 0, "Role", 0)]
    [InlineData(ItemType.ElementCastleItem, 2, "WonderItem", 8)]
    [InlineData(ItemType.ElementWonderItem, 9, "WonderItem", 3)]
    [InlineData(ItemType.ElementPlant, 2, "Plant", 1)]
    [InlineData(ItemType.ElementBuy, 1, "Item", 5)]
    public void TheBookOpensAtAnElementsChainAHundredBelowTheTop(ItemType kind, int type, string tab, int index)
    {
        ElementRow row = kind switch
        {
            ItemType.ElementProp => Tables.ElementProps.Rows.First(prop => prop.IsInBook()) with { Type = type },
            ItemType.ElementBox => Tables.ElementBox.Rows.First(box => box.IsInBook() && box.BoxType == type),
            ItemType.ElementItem => Tables.ElementItem.Rows.First(item => item.IsInBook() && item.Type == type),
            ItemType.ElementCastleItem => Tables.ElementCastleItem.Rows.First(item => item.IsInBook() && item.Type == type),
            ItemType.ElementWonderItem => Tables.ElementWonderItem.Rows.First(item => item.IsInBook() && item.Type == type),
            ItemType.ElementPlant => Tables.ElementPlant.Rows.First(item => item.IsInBook() && item.Type == type),
            ItemType.ElementBuy => Tables.ElementBuy.Rows.First(item => item.IsInBook() && item.Type == type),
            _ => Tables.ElementRoleItem.Rows.Last(),
        };

        OpenBook();
        var chapter = BookChapter.All.Single(each => each.Name == tab);
        var list = Show(tab);
        list.Position = Math.Min(list.MaxPosition, 150);
        Game.Answer<DiscoverForm>("CloseButton");
        Game.Wait(1);

        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, row);
        Game.WaitForForm<DiscoverForm>();
        Game.Wait(0.3);

        Assert.True(list.Node.ActiveInHierarchy);
        AssertAt(list, chapter == BookChapter.Role ? FirstKeepsakes : chapter.Chains()[index], offset: 100);
    }

    /// <summary>
    /// An entry at most half the screen's height (in whole pixels) from its bottom gets the box above it, "SetIconPanelTop";
    /// an entry higher up gets the box below it, "SetIconPanelBottom".
    /// </summary>
    [Theory]
    [InlineData(720, 361, "SetIconPanelBottom")]
    [InlineData(720, 360, "SetIconPanelTop")]
    [InlineData(720, 120, "SetIconPanelTop")]
    [InlineData(720, 640, "SetIconPanelBottom")]
    [InlineData(721, 360, "SetIconPanelTop")]
    [InlineData(721, 360.25f, "SetIconPanelBottom")]
    public void TheAvatarBoxOpensAboveAnEntryInTheLowerHalfAndBelowOneInTheUpperHalf(int height, float entryY, string shown)
    {
        Game.Resize(1280, height);
        OpenBook();
        var book = Game.WaitForForm<DiscoverForm>();
        var entry = new Node("Entry", Game.WaitFor("Paper")).Add<DiscoverResourceItem>();
        entry.UpdateUI(Tables.ElementItem[Twig], isLast: false, endsLine: false);
        Game.Step();
        var at = Screen.FormToScreen(Screen.FormPositionOf(entry.Node));
        entry.Node.LocalPosition += new Vector3(0, (entryY - at.Y) / Screen.Scale, 0);
        Game.Step();
        Assert.Equal(entryY, Screen.FormToScreen(Screen.FormPositionOf(entry.Node)).Y, 0.01);

        book.OnClickItemIcon(entry);
        Game.Wait(0.5);

        string[] panels = ["SetIconPanelTop", "SetIconPanelBottom"];
        Assert.Equal([shown], panels.Where(Game.IsShown));
        var box = Screen.FormBoundsOf(Game.WaitFor(shown));
        var slot = Screen.FormBoundsOf(entry.Node.Child("Slot"));
        Assert.True(shown.EndsWith("Top", StringComparison.Ordinal) ? box.Min.Y >= slot.Max.Y : box.Max.Y <= slot.Min.Y);
    }

    private static ElementRow[] FirstKeepsakes =>
        [.. Tables.ElementRoleItem.Rows.Where(item => item.Type == Tables.Role.Rows.First(role => role.Story.Length > 0).Element)];

    private static void Waiting(ElementRow row)
    {
        var category = GameEntry.LGlobaData.CategoryOf(row.Kind)!;
        category.Entries[row.Id.ToText()] = new DiscoverData { state = DiscoverData.RewardWaiting };
        category.RefreshRedPoint();
    }

    /// <summary>The chain's card stands <paramref name="offset"/> below the top of the list, as far as the list's ends allow.</summary>
    private static void AssertAt(ListView list, ElementRow[] chain, float offset)
    {
        var start = Below(list, chain) + list.Position;
        Assert.Equal(Math.Clamp(start - offset, 0, list.MaxPosition), list.Position, 0.5);
    }

    /// <summary>How far a chain's card stands below the top of the list's window.</summary>
    private static float Below(ListView list, ElementRow[] chain)
    {
        var card = list.Node.GetAllInChildren<DiscoveryEntry>()
            .Single(entry => entry.Node.ActiveInHierarchy && entry.Row == chain[0])
            .Node.Parent!.Parent!;
        return Screen.FormBoundsOf(list.Viewport).Max.Y - Screen.FormBoundsOf(card).Max.Y;
    }

    private void OpenBook()
    {
        Game.Tap("down/orderBtn");
        Game.WaitForForm<DiscoverForm>();
        Game.Wait(0.3);
    }

    private ListView Show(string tab)
    {
        Game.Tap($"ToggleGroup/{tab}");
        Game.Wait(0.3);
        return Game.WaitFor($"Paper/{tab}Form").Require<ListView>();
    }
}
