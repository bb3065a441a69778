using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class RewardMarkTests : ElementUITest
{
    [Theory]
    [InlineData("40101,4", "element_merge_wood_1_ui", "ui_mark_full")]
    [InlineData("0,3", "element_prop_tili_ui", "ui_mark")]
    [InlineData("49999,4", "element_box_yuehanxiang_ui", "ui_mark_full")]
    [InlineData("", "element_box_yuehanxiang_ui", "ui_mark_full")]
    public void The_mark_shows_what_waits_and_whether_it_has_room(string key, string icon, string onFullBoard)
    {
        var hut = Put<ElementItem>(Hut, Hand);
        hut.CollectReward = new() { [key] = 1 };
        hut.ElementState = ElementState.RewardNotGet;
        hut.SetRewardFormEnable(true);
        var mark = hut.Node.GetInChildren<RewardForm>()!;
        Assert.Equal((Kit.Sprite(icon), "ui_mark"), (mark.RewardIcon.Sprite, mark.Bg.Sprite!.Name));

        Game.FillBoard(Pebbles);
        Game.Step(2);

        Assert.Equal(onFullBoard, mark.Bg.Sprite!.Name);
        Assert.Equal((true, ElementState.RewardNotGet), (mark.Node.Active, hut.ElementState));
    }

    /// <summary>The mark stands a tenth of a unit over its element's picture and bobs 50 units up over two seconds and back.</summary>
    [Fact]
    public void The_mark_stands_over_its_element_and_bobs_fifty_units_in_two_seconds()
    {
        var hut = Put<ElementItem>(Hut, Hand);
        hut.CollectReward = new() { [new ElementKey(Twig, ItemType.ElementItem).ToString()] = 1 };
        hut.ElementState = ElementState.RewardNotGet;
        hut.SetRewardFormEnable(true);
        var mark = hut.Node.GetInChildren<RewardForm>()!;
        Assert.Equal(hut.GetSpriteTopHeight() + 0.1f, mark.Node.LocalPosition.Y, 0.001f);

        var rest = mark.Bg.Node.LocalPosition.Y;
        Game.Wait(2);
        Assert.Equal(rest + 50, mark.Bg.Node.LocalPosition.Y, 1.5f);
        Game.Wait(2);
        Assert.Equal(rest, mark.Bg.Node.LocalPosition.Y, 1.5f);
    }

    [Fact]
    public void A_held_back_element_waits_on_its_mark_until_a_cell_is_free()
    {
        var taken = Heard.Events<RewardFormEventArgs>();
        Game.FillBoard(Pebbles);
        var mark = new Node("Held") { Active = false, Position = Screen.FormToWorld(Vector2.Zero) }.Add<RewardForm>();
        mark.OpenFormWithRewardElement(NewItem(Twig));
        mark.Node.Active = true;
        Game.Step();

        Game.Tap(mark.Bg.Node);
        Game.Wait(3);
        Assert.Equal((0, 0, 0, true), (Count(Twig), taken.Count, User.shopedBubbles.Count, mark.Node.Active));

        Board.GetElement(Hand)!.Delete();
        Game.Tap(mark.Bg.Node);
        Game.Wait(1);
        Assert.Equal((Twig, 1, false), (IdAt(Hand), taken.Count, mark.Node.Active));
    }

    /// <summary>
    /// A mark that the main screen's pieces would half cover does not peek out beside them, where it would seem to be their own
    /// badge, as a red one beside the avatar; out in the open it shows again.
    /// </summary>
    [Theory]
    [InlineData("headObj/playerInfoBtn", 1, -1)]
    [InlineData("headObj/expFrame", 0, -1)]
    [InlineData("top/diamonBtn", 0, -1)]
    [InlineData("TaskItem", 1, 0)]
    public void A_mark_half_under_the_main_screen_s_pieces_draws_nothing(string piece, int across, int down)
    {
        var hut = Put<ElementItem>(Hut, Hand);
        hut.CollectReward = new() { ["40101,4"] = 1 };
        hut.ElementState = ElementState.RewardNotGet;
        hut.SetRewardFormEnable(true);
        Game.FillBoard(Pebbles);
        Game.Wait(1);
        var mark = hut.Node.GetInChildren<RewardForm>()!;
        var cover = Game.WaitFor(piece);
        Assert.True(Drawn(mark), "a mark in the open should show");

        // Its middle on the piece's edge, so that half of it lies beside the piece.
        var bounds = Screen.BoundsOf(cover);
        var edge = bounds.Center + (new Vector2(across, down) * bounds.Size / 2);
        var shift = Screen.ScreenToWorld(edge) - Screen.ScreenToWorld(Screen.BoundsOf(mark.Bg.Node).Center);
        BoardCamera.Main.Node.Position -= shift with { Z = 0 };
        Game.Wait(1);
        Assert.False(Drawn(mark), $"the mark peeks out beside {piece}");

        BoardCamera.Main.Node.Position += shift with { Z = 0 };
        Game.Wait(1);
        Assert.True(Drawn(mark), "the mark should show again in the open");
    }

    // Every mark asks in every frame, so the question must cost no memory.
    [Fact]
    public void Asking_whether_the_main_screen_covers_a_mark_allocates_nothing()
    {
        Game.Wait(1);
        Assert.NotEmpty(HudCover.Showing());
        var spot = new Rect(Vector2.Zero, new Vector2(10, 10));
        HudCover.Overlaps(spot);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            HudCover.Overlaps(spot);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Whether any pixel of the screen changes when the mark is taken away.</summary>
    private static bool Drawn(RewardForm mark)
    {
        using var with = Renderer.Capture();
        mark.Node.Active = false;
        using var without = Renderer.Capture();
        mark.Node.Active = true;
        return !with.Bytes.AsSpan().SequenceEqual(without.Bytes);
    }
}
