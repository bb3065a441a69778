using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The information bar and the sale tips, the two ways of removing an element.</summary>
public sealed class RemovalTests : ElementUITest
{
    private const string Sell = "ElementInfoForm/sellBtn";

    [Fact]
    public void The_bar_follows_the_selection_and_removes_a_cheap_element_at_once_for_nothing()
    {
        var coins = User.coin;
        Put(Logs, Hand);
        OpenByTap<ElementInfoForm>(Hand);
        Assert.EndsWith(" - Lv.2", Game.TextOf("ElementInfoForm/titleText"), StringComparison.Ordinal);

        Game.Tap(Sell);

        Assert.Equal((null, coins), (IdAt(Hand), User.coin));
        Assert.True(Game.IsShown("ElementInfoForm/nullContentText"));
    }

    /// <summary>
    /// A press on the cover moves the page's x from 372 to 20 right of the cover in half a second and a second press moves it
    /// back; a press while the page moves turns it back from where it stands. The window's width follows the page: its x less
    /// the cover's, and 20. Open, the arrow of the right page shows; closed, the cover's.
    /// </summary>
    [Fact]
    public void The_bars_page_moves_between_372_and_just_beside_the_cover_in_half_a_second()
    {
        Put(Logs, Hand);
        OpenByTap<ElementInfoForm>(Hand);
        var page = Game.Find("ElementInfoForm/iRightBook")!;
        var window = Game.Find("ElementInfoForm/iMask")!;
        var cover = Game.Find("ElementInfoForm/iLeftBook")!;
        var left = cover.LocalPosition.X;
        List<float> xs = [];
        void Sample(double seconds)
        {
            Game.Wait(seconds);
            xs.Add(page.LocalPosition.X);
            Assert.Equal(page.LocalPosition.X - left + 20, window.Size.X, 0.01f);
        }

        (bool, bool) Arrows() => (Game.IsShown("ElementInfoForm/iRightArrowIcon"), Game.IsShown("ElementInfoForm/iLeftArrowIcon"));
        Sample(0);
        Assert.Equal((372, (true, false)), (xs[0], Arrows()));

        Game.Tap(cover);
        Sample(0.25);
        Sample(0.2);
        Sample(0.1);
        Assert.Equal((left + 20, (false, true)), (xs[^1], Arrows()));
        Assert.InRange(xs[1], left + 21, 371);
        Assert.InRange(xs[2], left + 20.01f, xs[1]);
        Assert.False(Game.CanReach(Game.Find("ElementInfoForm/sellBtn")!));

        Game.Tap(cover);
        Sample(0.55);
        Assert.Equal((372, (true, false)), (xs[^1], Arrows()));
        Assert.True(Game.CanReach(Game.Find("ElementInfoForm/sellBtn")!));

        Game.Tap(cover);
        Sample(0.2);
        Game.Tap(cover);
        Sample(0.1);
        Assert.True(xs[^1] > xs[^2], $"the page went on closing: {xs[^2]} to {xs[^1]}");
        Sample(0.5);
        Assert.Equal(372, xs[^1], 0.01f);
    }

    /// <summary>Keepsakes have a chapter of the book, so the bar leads there; fruit and crops have none. Of the props only the hammer goes.</summary>
    [Theory]
    [InlineData(110101, true, true)]
    [InlineData(100101, false, true)]
    [InlineData(190101, false, false)]
    [InlineData(50101, true, false)]
    public void The_bar_offers_the_book_and_the_removal_by_the_kind_of_element(int id, bool book, bool removal)
    {
        Game.Place<Element>(id, Hand);
        Game.Wait(1);
        Game.DismissPopUps();
        Board.SelectElement(Hand);
        Game.WaitForForm<ElementInfoForm>();
        Game.Wait(0.4);

        Assert.Equal((book, removal), (Game.IsShown("ElementInfoForm/questBtn"), Game.IsShown(Sell)));
    }

    [Fact]
    public void The_bar_steps_aside_while_a_pop_up_writes_at_the_foot_of_the_screen_and_comes_back_after()
    {
        Put(Logs, Hand);
        OpenByTap<ElementInfoForm>(Hand);
        Game.Tap("MainForm/toolBtn");
        Game.WaitForForm<ToolTipForm>();
        Game.Wait(0.4);

        var line = Screen.BoundsOf(Game.WaitFor("ToolTipForm/Continue"));
        var shown = Game.WaitFor("ElementInfoForm").GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy);
        Assert.DoesNotContain(shown, label => Screen.BoundsOf(label.Node).Overlaps(line));

        Game.Escape();
        Game.Wait(1);
        Assert.True(Game.IsShown("ElementInfoForm/contentText"));
    }

    [Theory]
    [InlineData("confirmBtn", null)]
    [InlineData("cancelBtn", Lodge)]
    public void A_precious_element_is_asked_about_and_the_answer_holds_whatever_the_bar_shows_by_then(string answer, int? left)
    {
        var lodge = Put(Lodge, Hand);
        OpenByTap<ElementInfoForm>(Hand);
        Game.Tap(Sell);
        Game.WaitForForm<DeleteWonderTipForm>();
        Game.Wait(0.4);

        lodge.RefreshInfoForm(isOpen: false);
        Game.Tap("DeleteWonderTipForm/" + answer);

        Assert.Equal(left, IdAt(Hand));
    }

    /// <summary>
    /// Below level 3 an element goes at once, and so does an item whose chain's workshop is owned and a withered plant; a higher
    /// one and every helper ask first; the only wonder of its group stays whatever its level.
    /// </summary>
    [Theory]
    [InlineData(Twig, "", "removed")]
    [InlineData(Hut, "", "asks")]
    [InlineData(Hut, "workshop", "removed")]
    [InlineData(90103, "withered", "removed")]
    [InlineData(200101, "", "asks")]
    [InlineData(80901, "alone", "stays")]
    public void The_bar_removes_at_once_asks_first_or_refuses_by_kind_and_level(int id, string staging, string outcome)
    {
        var element = Game.Place<Element>(id, Hand, staging == "withered"
            ? plant => plant.Restore(new CellElementData { clickRewardCount = Tables.ElementPlant[id].MaxCollect })
            : null);
        switch (staging)
        {
            case "workshop":
                ElementFunctionBuliding.AddOwned(Tables.ElementItem.Rows.First(row => row.IsLastLevel && row.Wonder == Tables.ElementItem[Hut].Type));
                break;
            case "alone":
                Board.BoardElements.Where(other => other != element && other.Row is DRElementWonderItem { Group: var group }
                    && group == ((DRElementWonderItem)element.Row).Group).ToList().ForEach(other => other.Delete());
                break;
        }

        Game.Wait(1);
        Game.DismissPopUps();
        Board.SelectElement(Hand);
        Game.WaitForForm<ElementInfoForm>();
        Game.Wait(0.4);
        if (Game.IsShown(Sell))
        {
            Game.Tap(Sell);
            Game.Wait(1);
        }

        var seen = Game.IsOpen<DeleteWonderTipForm>() ? "asks" : IdAt(Hand) is null ? "removed" : "stays";
        Assert.Equal(outcome, seen);
    }

    [Fact]
    public void Every_element_has_a_title_and_a_description_without_gaps()
    {
        foreach (var row in ElementTables.Kinds.SelectMany(Tables.ElementsOf))
        {
            var element = ElementGenerator.Instance.GenerateElement(row)!;
            Assert.All([ElementInfo.Title(element), ElementInfo.Description(element)], text => Assert.Matches("^[^ {}][^{}]+$", text));
            element.Node.Destroy();
        }
    }

    [Fact]
    public void Lower_levels_get_a_sale_tip_once_three_of_the_highest_stand_ready()
    {
        var twig = Put(Twig, Hand);
        var lodges = PutLine(Lodge, 2);
        Game.Wait(1);
        Assert.False(twig.SaleTipForm!.Node.Active);

        Put(Lodge, Line(3));
        Game.Wait(1);
        Assert.Equal((true, false), (twig.SaleTipForm.Node.Active, lodges[0].SaleTipForm!.Node.Active));
        Assert.Equal(0.6f, twig.SaleTipForm.Node.Scale);

        // It stands 30 picture pixels over the top of the element's picture.
        var lift = twig.SaleTipForm.Node.Position - twig.GetWorldPos();
        Assert.Equal(0, lift.X, 1e-4f);
        Assert.Equal(twig.GetSpriteTopHeight() + 0.3f, lift.Y, 1e-4f);
        var bobbing = twig.SaleTipForm.Node.Child("Content/SaleButton");
        var heights = new List<float>();
        for (var frame = 0; frame <= 240; frame++)
        {
            Game.Step();
            heights.Add(bobbing.LocalPosition.Y);
        }

        // It bobs 50 up over two seconds and back over two more.
        Assert.InRange(heights.Max() - heights.Min(), 49, 50.01);
        Assert.Equal(heights[0], heights[^1], 0.5f);

        Game.TapCell(Hand);
        Assert.False(twig.SaleTipForm.Node.Active);

        Board.UnSelectElement();
        Game.Step();
        var button = twig.SaleTipForm.Node.Child("Content/SaleButton");
        BubbleManager.Instance.ShowBubbleOnPosition(button.Position, ItemType.ElementItem, Pebbles, 1);
        Game.Tap(button);
        Assert.Equal((Twig, 1), (IdAt(Hand), Count(Pebbles)));

        Game.Tap(button);
        Assert.Null(IdAt(Hand));
    }

    /// <summary>
    /// With the sawmill owned every item of its chain is spare, but only one that stands open and at rest shows its tip. A tap on
    /// the tip removes the item for nothing and lifts the fog around its cell.
    /// </summary>
    [Theory]
    [InlineData("at rest", true)]
    [InlineData("fogged", false)]
    [InlineData("waiting with a reward", false)]
    public void An_owned_workshop_makes_its_chain_spare_where_it_stands_open_and_at_rest(string state, bool shown)
    {
        var twig = Put(Twig, Line(2));
        var fogged = Line(3);
        Board.GetCell(fogged)!.SetLockState(isLock: true, needAni: false);
        Game.Wait(1);
        Assert.False(twig.SaleTipForm!.Node.Active);

        switch (state)
        {
            case "fogged":
                twig.Cell!.SetLockState(isLock: true, needAni: false);
                break;
            case "waiting with a reward":
                twig.ElementState = ElementState.RewardNotGet;
                break;
        }

        Put<ElementFunctionBuliding>(Sawmill, Line(6));
        Game.Wait(1);
        Assert.Equal(shown, twig.SaleTipForm.Node.Active);
        if (!shown)
        {
            return;
        }

        var (coins, energy, diamonds) = (User.coin, User.energy, User.diamond);
        Game.Tap(twig.SaleTipForm.Node.Child("Content/SaleButton"));
        Game.Wait(2);
        Assert.Equal((null, false), (IdAt(Line(2)), Board.GetCell(fogged)!.IsLock));
        Assert.Equal((coins, energy, diamonds), (User.coin, User.energy, User.diamond));
    }

    /// <summary>
    /// A tree that the owned sawmill makes spare shows its tip even while it is being gathered or cleared away; a tap calls the
    /// worker back and removes it.
    /// </summary>
    [Theory]
    [InlineData(ElementState.None)]
    [InlineData(ElementState.Collecting)]
    [InlineData(ElementState.Removeing)]
    public void A_resource_made_spare_by_its_workshop_shows_its_tip_whatever_its_work(ElementState state)
    {
        const int tree = 10101;
        Assert.Equal(1, Tables.Elements[tree].UnlockSell);
        var resource = Put<Element>(tree, Line(2));
        Game.Wait(1);
        resource.ElementState = state;
        Assert.False(resource.SaleTipForm!.Node.Active);

        Put<ElementFunctionBuliding>(Sawmill, Line(6));
        Game.Wait(1);
        Assert.True(resource.SaleTipForm.Node.Active);

        Game.Tap(resource.SaleTipForm.Node.Child("Content/SaleButton"));
        Game.Wait(2);
        Assert.Null(IdAt(Line(2)));
    }
}
