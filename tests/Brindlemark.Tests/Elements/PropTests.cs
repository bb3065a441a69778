using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class PropTests : ElementTest
{
    private const int Cog = 110101;
    private const int PocketWatch = 110104;
    private const int MagicBook = 110204;
    private const int HammerChainStart = 50600;

    private static readonly Vector2Int Pine = new(-6, 4);

    [Theory]
    [InlineData(50102, 20, 0, 0, 0)]
    [InlineData(50202, 0, 4, 0, 0)]
    [InlineData(50402, 0, 0, 4, 0)]
    [InlineData(50502, 0, 0, 0, 4)]
    public void A_tap_collects_a_prop_once_however_soon_the_game_is_closed(int id, int coins, int diamonds, int points, int tools)
    {
        static (int, int, int, int) Purse() => (User.coin, User.diamond, User.wonderPoint, User.tool);
        var expected = (User.coin + coins, User.diamond + diamonds, User.wonderPoint + points, User.tool + tools);
        Put<ElementProps>(id, Hand);

        Game.TapCell(Hand);
        Game.TapCell(Hand);
        Game.Restart();

        Assert.Equal((expected, 0), (Purse(), Count(id)));
    }

    [Fact]
    public void A_hammer_keeps_its_uses_over_a_restart_and_is_worn_out_when_they_are_spent()
    {
        Put<ElementProps>(ElementId.MagicHammer, Hand, hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = 2 }));
        DropOn(Pine, seconds: 3.5);
        Game.Restart();
        var hammer = Assert.Single(ElementGenerator.Instance.QuickWorkers);
        Assert.Equal(1, hammer.RemainWorkTime);

        Game.DragCell(hammer.Cell!.CellPos, Pine + new Vector2Int(-1, 0));
        Game.Wait(3.5);

        Assert.True(hammer.IsDeleted);
        Assert.Empty(ElementGenerator.Instance.QuickWorkers);
        Assert.Equal(1, Count(HammerChainStart));
        AssertBoardAgrees();
    }

    /// <summary>A hammer comes with its row's three uses, unless its record keeps a count of uses left above 0.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(2, 2)]
    public void A_hammer_starts_with_the_uses_its_record_keeps_or_its_rows(int kept, int uses)
    {
        Put<ElementProps>(ElementId.MagicHammer, Hand, hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = kept }));
        Game.Step(2);

        var hammer = Assert.Single(ElementGenerator.Instance.QuickWorkers);
        Assert.Equal((uses, uses), (hammer.RemainWorkTime, hammer.CellElementData.magicHammerRemainCount));
    }

    /// <summary>A hammer's last strike shatters on the building, where the pieces are seen for 3 s.</summary>
    [Fact]
    public void A_worn_out_hammer_shatters_on_the_building_for_three_seconds()
    {
        Put<ElementProps>(ElementId.MagicHammer, Hand, hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = 1 }));
        var building = Board.GetElement(Pine)!;
        Game.DragCell(Hand, Pine);
        Node? Shatter() => building.Node.Find(Effects.Shatter + "(Clone)");
        Game.WaitUntil(() => Shatter() is not null);

        var at = Time.Now;
        List<bool> seen = [];
        foreach (var moment in new[] { 2.9, 3.1 })
        {
            Game.Wait(moment - (Time.Now - at));
            seen.Add(Shatter() is not null);
        }

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_watch_ends_a_short_wait_and_comes_back_with_the_rest()
    {
        var lodge = PutLocked(Lodge, Line(0));
        var watch = Put<ElementRoleItem>(PocketWatch, Hand);

        DropOn(Line(0), seconds: 3);
        Assert.Equal((ElementState.None, 1), (lodge.ElementState, watch.Node.Scale));

        var rest = watch.DrElementRoleItem.CanWorkTime - lodge.GetLockTime();
        Game.Restart();
        Assert.Equal(rest, ElementGenerator.Instance.GetTimeWatch()!.RemainWorkTime);
    }

    [Fact]
    public void A_watch_that_covers_part_of_a_lock_is_spent_once_and_the_cut_survives_a_restart()
    {
        var (first, second) = (PutLocked(Lodge, Line(0)), PutLocked(Lodge, Line(3)));
        var watch = Put<ElementRoleItem>(PocketWatch, Hand, watch => watch.StoreRemainWorkTime = 40);

        DropOn(Line(0), seconds: 0.2);
        watch.UsePocketWatch(second);
        Game.Wait(2.5);
        Game.Restart();

        var left = first.GetLockTime() - 40;
        Assert.Equal((0, 1), (Count(PocketWatch), Count(Cog)));
        Assert.InRange(Board.GetElement(Line(0))!.CountDownTime, left - 5, left);
        Assert.Equal(ElementState.Lock, Board.GetElement(Line(3))!.ElementState);
    }

    [Theory]
    [InlineData(0.5, 40, false)]
    [InlineData(0.8, 40, true)]
    [InlineData(1.5, 40, true)]
    [InlineData(0.8, 3000, true)]
    public void A_quit_during_the_use_of_a_watch_keeps_both_the_cut_and_its_price_or_neither(double seconds, int store, bool isCut)
    {
        var wait = PutLocked(Lodge, Line(0)).GetLockTime();
        Put<ElementRoleItem>(PocketWatch, Hand, watch => watch.StoreRemainWorkTime = store);
        DropOn(Line(0), seconds);
        Game.Restart();

        var taken = isCut ? Math.Min(wait, store) : 0;
        var lodge = Only<ElementItem>();
        Assert.Equal(store - taken, Only<ElementRoleItem>().RemainWorkTime);
        Assert.InRange(isCut ? lodge.CountDownTime : lodge.LockTime, wait - taken - 5, wait - taken);
    }

    /// <summary>
    /// A locked wonder takes as much of the watch as its lock time, or the whole store when that is less, and opens; the price
    /// and the opening are saved together.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(3000, 2400)]
    public void A_watch_opens_a_locked_wonder_for_the_watch_time_its_lock_is_worth(int store, int left)
    {
        const int Fountain = 80902;
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Fountain] with { Unlock = 1, LockTime = 600, MergeReward = 0 });
        var wonder = Put<ElementWonderItem>(Fountain, Line(0), wonder => wonder.IsCompouse = true);
        Assert.Equal(ElementState.Lock, wonder.ElementState);
        Put<ElementRoleItem>(PocketWatch, Hand, watch => watch.StoreRemainWorkTime = store);

        DropOn(Line(0), seconds: 4);
        var opened = wonder.ElementState;
        Game.Restart();

        Assert.Equal(ElementState.None, opened);
        Assert.DoesNotContain(Only<ElementWonderItem>().ElementState, (ElementState[])[ElementState.Lock, ElementState.UnLocking]);
        Assert.Equal(left, left == 0 ? Count(PocketWatch) : Only<ElementRoleItem>().RemainWorkTime);
    }

    [Fact]
    public void Two_watches_on_one_lock_both_count()
    {
        var lodge = PutLocked(Lodge, Line(0));
        foreach (var cell in (Vector2Int[])[Hand, Line(3)])
        {
            Put<ElementRoleItem>(PocketWatch, cell, watch => watch.StoreRemainWorkTime = 20).UsePocketWatch(lodge);
            Game.Wait(0.3);
        }

        Game.Wait(3);
        Assert.Equal(2, Count(Cog));
        Assert.InRange(lodge.CountDownTime, lodge.GetLockTime() - 44, lodge.GetLockTime() - 40);
    }

    [Fact]
    public void A_watch_whose_target_has_gone_returns_as_it_was()
    {
        var lodge = PutLocked(Lodge, Line(0));
        var watch = Put<ElementRoleItem>(PocketWatch, Hand);

        DropOn(Line(0), seconds: 0.2);
        lodge.Delete();
        Game.Wait(3);

        Assert.Equal((Hand, watch.DrElementRoleItem.CanWorkTime), (watch.Cell!.CellPos, watch.RemainWorkTime));
        Assert.Equal(watch.GetWorldPos(), watch.Node.Position);
    }

    // Sampled 0.5, 3.2 and 3.5 s after the drop: the swirl round the watched element stays until 1.5 s after the watch has
    // settled at 1.9 s, whether the watch comes back with seconds left or is spent, and is then gone at once. The swirl comes
    // in the footprints up to two by two, so a larger element shows none.
    [Theory]
    [InlineData(40, "1|1", "emits emits gone")]
    [InlineData(100_000, "1|1", "emits emits gone")]
    [InlineData(40, "2|2", "emits emits gone")]
    [InlineData(40, "2|3", "gone gone gone")]
    public void The_swirl_round_a_watched_element_lasts_until_the_watch_has_settled_and_a_while(int store, string size, string seen)
    {
        Tables.ElementItem.Replace(Tables.ElementItem[Lodge] with { Size = size });
        var lodge = PutLocked(Lodge, Line(0));
        Put<ElementRoleItem>(PocketWatch, Hand, watch => watch.StoreRemainWorkTime = store);

        Game.DragCell(Hand, Line(0));
        List<string> samples = [];
        foreach (var seconds in new[] { 0.5, 2.7, 0.3 })
        {
            Game.Wait(seconds);
            samples.Add(lodge.Node.Find(Effects.ToolUse + "(Clone)") is not { } swirl ? "gone"
                : swirl.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.IsEmitting) ? "emits" : "fades");
        }

        Assert.Equal((size, seen), ($"{lodge.Width}|{lodge.Height}", string.Join(' ', samples)));
    }

    // From its use, a watch with seconds to spare flies onto the element in 0.4 s, shrinks away from 0.3 s to 0.7 s, waits
    // there until it settles at 1.9 s, then comes back to a cell and grows to full size in 0.4 s.
    [Fact]
    public void A_watch_flies_in_shrinks_away_and_comes_back_on_its_times()
    {
        var lodge = PutLocked(Lodge, Line(0));
        var watch = Put<ElementRoleItem>(PocketWatch, Hand, watch => watch.StoreRemainWorkTime = 100_000);
        var there = lodge.GetWorldPos();

        watch.UsePocketWatch(lodge);
        var start = Time.Now;
        List<(double At, bool There, bool Whole, bool Gone)> seen = [];
        foreach (var at in new[] { 0.25, 0.45, 0.6, 0.75, 1.85, 2.1, 2.35 })
        {
            Game.Wait(at - (Time.Now - start));
            seen.Add((at, Vector3.Distance(watch.Node.Position, there) < 0.01f, watch.Node.Scale is > 0.99f and < 1.01f, watch.Node.Scale < 0.01f));
        }

        Assert.Equal(
            [(0.25, false, true, false), (0.45, true, false, false), (0.6, true, false, false), (0.75, true, false, true),
                (1.85, true, false, true), (2.1, false, false, false), (2.35, false, true, false)],
            seen);
        Assert.Equal(watch.GetWorldPos(), watch.Node.Position);
    }

    // With energy at 20 or more the book asks whether it should be used all the same.
    [Theory]
    [InlineData(15, 126002)]
    [InlineData(19, 126002)]
    [InlineData(20, 126003)]
    [InlineData(25, 126003)]
    public void The_magic_book_asks_in_words_that_follow_the_energy_held(int energy, int content)
    {
        User.AddPower(energy - User.energy, needRefresh: false);
        Put<ElementRoleItem>(MagicBook, Hand);

        Game.TapCell(Hand);
        Game.WaitForForm<CommonConfirmTipForm>();

        Assert.Equal(
            new[] { 126001, content, 126005, 126004 }.Select(id => GameEntry.UtilityTools.ReadLanguageconfig(id)),
            [Game.TextOf("CommonConfirmTipForm/TitleBG"), Game.TextOf("CommonConfirmTipForm/Card/Text"),
                Game.TextOf("CommonConfirmTipForm/ConfirmButton"), Game.TextOf("CommonConfirmTipForm/CancelButton")]);
    }

    [Fact]
    public void The_magic_book_fills_the_energy_once_it_is_confirmed()
    {
        User.AddPower(5 - User.energy, needRefresh: false);
        Put<ElementRoleItem>(MagicBook, Hand);

        Game.TapCell(Hand);
        Game.WaitForForm<CommonConfirmTipForm>();
        Assert.Equal(5, User.energy);

        Game.Tap("CommonConfirmTipForm/ConfirmButton");
        Game.Wait(1.2);
        Assert.Equal((User.maxEnergy, 0), (User.energy, Count(MagicBook)));
    }

    // Sampled 0.5, 1.5, 3.5 and 4.5 s after the confirmation: c on its cell, a alive off the board, - gone. With energy to
    // give, the book keeps its cell for 1 s and goes 3 s after that; with none, it leaves its cell at once.
    [Theory]
    [InlineData(5, "c a a -")]
    [InlineData(0, "a a - -")]
    public void The_magic_book_leaves_its_cell_and_the_board_on_time(int missing, string seen)
    {
        User.AddPower(User.maxEnergy - missing - User.energy, needRefresh: false);
        var book = Put<ElementRoleItem>(MagicBook, Hand);

        book.UseMagicBook();
        List<string> samples = [];
        foreach (var seconds in new[] { 0.5, 1, 2, 1 })
        {
            Game.Wait(seconds);
            samples.Add(!book.IsAlive ? "-" : Board.GetCell(Hand)!.Element == book ? "c" : "a");
        }

        Assert.Equal(seen, string.Join(' ', samples));
        Assert.Equal(User.maxEnergy, User.energy);
    }

    // Sampled 0.5, 1.5, 2.5 and 3.5 s after the confirmation: the book's magic plays over it for as long as the book is there,
    // which is 4 s with energy to give and 3 s without.
    [Theory]
    [InlineData(5, "on on on on")]
    [InlineData(0, "on on on -")]
    public void The_magic_book_shows_its_magic_until_it_is_gone(int missing, string seen)
    {
        User.AddPower(User.maxEnergy - missing - User.energy, needRefresh: false);
        var book = Put<ElementRoleItem>(MagicBook, Hand);

        book.UseMagicBook();
        List<string> samples = [];
        foreach (var seconds in new[] { 0.5, 1, 1, 1 })
        {
            Game.Wait(seconds);
            samples.Add(book.IsAlive && book.Node.Find(Effects.BookUse + "(Clone)") is { ActiveInHierarchy: true } ? "on" : "-");
        }

        Assert.Equal(seen, string.Join(' ', samples));
    }

    // Sampled 0.5 and 1.1 s after the tap. Collected tools show no amount and no burst: the prop fades out over 1 s while its
    // glow shrinks to a fifth in 0.35 s and goes; a currency prop shows its amount and is gone at once.
    [Theory]
    [InlineData(50502, false, "fading hidden -")]
    [InlineData(50102, true, "- - -")]
    public void Collected_tools_fade_out_over_a_second_without_an_amount(int id, bool amount, string seen)
    {
        var prop = Put<ElementProps>(id, Hand);
        var board = prop.Node.Parent!;
        Assert.Equal(!amount, prop.SpriteRenderer.Node.Children.Any(child => child.Name.StartsWith(Effects.DiamondGlow, StringComparison.Ordinal) && child.ActiveInHierarchy));
        prop.OnClickElement();

        Assert.Equal(
            (amount, amount),
            (board.Children.Any(child => child.Name == nameof(FloatingText)), board.Children.Any(child => child.Name.StartsWith(Effects.Collect, StringComparison.Ordinal))));
        List<string> samples = [];
        Game.Wait(0.5);
        samples.Add(prop.IsAlive ? (prop.SpriteRenderer.Alpha is > 0.05f and < 0.95f ? "fading" : $"{prop.SpriteRenderer.Alpha}") : "-");
        var glowing = prop.IsAlive && prop.SpriteRenderer.Node.Children.Any(child => child.Name.StartsWith(Effects.DiamondGlow, StringComparison.Ordinal) && child.ActiveInHierarchy);
        samples.Add(prop.IsAlive ? (glowing ? "shown" : "hidden") : "-");
        Game.Wait(0.6);
        samples.Add(prop.IsAlive ? "alive" : "-");

        Assert.Equal(seen, string.Join(' ', samples));
    }

    /// <summary>A collected coin shows "+ 20", which rises half a cell's height in half a second, is hidden then and gone at 0.6 s.</summary>
    [Fact]
    public void The_amount_of_a_collected_prop_rises_for_half_a_second()
    {
        var coin = Put<ElementProps>(50102, Hand);
        var board = coin.Node.Parent!;
        coin.OnClickElement();
        var panel = Assert.Single(board.Children, child => child.Name == nameof(FloatingText));
        var text = panel.Child("Text");
        Assert.Equal("+ 20", text.Require<Label>().Text);
        var start = text.Position.Y;

        List<(bool Shown, double Risen)> seen = [];
        foreach (var step in new[] { 0.45, 0.1 })
        {
            Game.Wait(step);
            seen.Add((text.ActiveInHierarchy, Math.Round(text.Position.Y - start, 1)));
        }

        Assert.Equal([(true, 0.5), (false, 0.5)], seen);
        Game.Wait(0.1);
        Assert.False(panel.IsAlive);
    }
}
