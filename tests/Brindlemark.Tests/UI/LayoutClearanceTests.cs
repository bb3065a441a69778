/*
 * Launches the game in a range of languages and window sizes and checks that pictures, arrows and
 * counters stay off the words and cards near them. Some tests compare rectangles from
 * Screen.BoundsOf and TextBounds; others capture the screen with a node shown and then hidden, and
 * take the pixels that differ as what the node draws. Bitmap rows count from the top while screen
 * y counts from the bottom, so the pixel tests convert with height - 1 - y. Launch hands back a
 * loaded game, which the caller disposes before another starts, as the game's state is reached
 * through static members.
 */
using Brindlemark.Playtest;
using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>Where a picture stands over a form's text, the text keeps clear of it, in every language and at every window size.</summary>
public sealed class LayoutClearanceTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1000, 700), (640, 480)];

    private static readonly string[] Languages = ["En", "Ar", "De", "Ru", "Fr", "Jp"];

    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        // Six languages by three sizes give 18 cases, each with its own launch of the game.
        var cases = new TheoryData<string, int, int>();
        foreach (var language in Languages)
        {
            foreach (var (width, height) in Sizes)
            {
                cases.Add(language, width, height);
            }
        }

        return cases;
    }

    /// <summary>The entries whose titles come nearest the ends of their ribbons in some language.</summary>
    public static TheoryData<string, string> RibbonEntries()
    {
        var cases = new TheoryData<string, string>();
        // Each name must match exactly one gallery entry, as the test looks it up with Single,
        // which throws on none or several. Twelve entries in 13 languages make 156 cases, and each
        // case launches the game at three sizes.
        string[] entries =
        [
            "AccountRewardForm", "RefreshConfirmForm", "MergePassForm", "MonthDiamondBuyForm", "LifeLotteryForm", "NoNetTiplForm",
            "UpdateForm", "DailyBonusTipForm", "FreshManSaleForm", "PrizeWheelForm", "DiamondBuyPowerConfirmForm", "GMForm",
        ];
        string[] languages = ["Zh_cn", "En", "De", "Fr", "Ru", "Es", "Pt", "It", "Ar", "Kr", "Jp", "Zh_tw", "Tr"];
        foreach (var entry in entries)
        {
            foreach (var language in languages)
            {
                cases.Add(entry, language);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_sign_in_gift_leaves_the_button_s_text_free(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        game.WaitForForm<SettingForm>();
        game.Wait(1);

        var gift = game.Find("progressButton/reword");
        Assert.True(gift is not null, "a player without an account should be offered the gift");
        // The words are measured rather than the label's node, whose rectangle can be larger than
        // what is drawn in it.
        var text = TextBounds(game.Find("progressButton/Content/Text")!.Require<Label>());
        var giftBounds = Screen.BoundsOf(gift);
        Assert.False(text.Overlaps(giftBounds), $"the gift {giftBounds} covers the text {text}");
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_tool_counter_leaves_the_diamond_counter_s_plus_free_however_large_the_counts(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        GameEntry.User.AddDiamond(987654);
        GameEntry.User.SetTool(98765);
        game.Wait(3);
        // A fresh game holds 30 diamonds, so the counter must end at 987684. Checking this first
        // makes sure that the count-up is over and that the layout is measured with the full
        // number in place.
        Assert.Equal((987654 + 30).ToText(), game.TextOf("top/diamonBtn/numText"));

        var plus = Screen.BoundsOf(game.Find("top/diamonBtn/addBtn/Icon")!);
        var tools = game.Find("top/toolBtn")!;
        // The icon is checked apart from the bar, since a child's rectangle can reach beyond its
        // parent's.
        foreach (var part in new[] { tools, tools.Child("Icon") })
        {
            var bounds = Screen.BoundsOf(part);
            Assert.False(bounds.Overlaps(plus), $"the tool counter's {part.Name} {bounds} covers the diamonds' plus {plus}");
        }

        var number = TextBounds(tools.Child("numText").Require<Label>());
        // Both boxes are upright rectangles, so when two opposite corners of the number lie in the
        // bar, all of it does.
        Assert.True(Screen.BoundsOf(tools).Contains(number.Min) && Screen.BoundsOf(tools).Contains(number.Max), $"the count {number} leaves its bar");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    [InlineData(640, 480)]
    public void The_task_column_ends_above_the_daily_tasks_button_and_its_dot(int width, int height)
    {
        using var game = Launch("En", width, height);
        game.WaitForForm<TaskForm>();
        var column = Screen.BoundsOf(game.Find("TaskForm/SafeArea/BG")!);
        var button = game.Find("DailyTaskBtn")!;
        var dot = button.Child("RedDot");
        // The dot is switched on by hand, so the check does not depend on a finished task to show
        // it.
        dot.Active = true;
        game.Wait(0.5);
        foreach (var part in new[] { button, dot })
        {
            var bounds = Screen.BoundsOf(part);
            Assert.False(bounds.Overlaps(column), $"the {part.Name} {bounds} reaches into the task column {column}");
        }
    }

    /// <summary>
    /// With more tasks than the column holds, under a castle task's slot or alone, the cards that show show whole, and the rest
    /// wait below to be scrolled to.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1000, 700, true)]
    [InlineData(1000, 700, false)]
    [InlineData(640, 480, true)]
    [InlineData(640, 480, false)]
    [InlineData(800, 600, false)]
    [InlineData(1280, 600, false)]
    public void The_task_column_shows_no_card_in_part(int width, int height, bool castle)
    {
        using var game = Launch("En", width, height);
        game.WaitForForm<TaskForm>();
        var tasks = TaskManager.Instance;
        // Castle tasks the game began with are dropped first, so that the castle argument alone
        // decides whether the column has that slot.
        tasks.TaskList.RemoveAll(task => task.IsBuildCastleTask());
        if (castle)
        {
            tasks.AddTask(Tables.Task.Rows.First(row => row.IsCastleTask), openNewTaskForm: false);
        }

        // Up to six ordinary tasks are added to overfill the column. The query walks the table,
        // not the task list, so adding inside the loop is allowed, and being lazy it checks each
        // row against the list as it has grown so far.
        foreach (var row in Tables.Task.Rows.Where(row => !row.IsCastleTask && !tasks.TaskList.Any(task => task.Id == row.Id)).Take(6))
        {
            tasks.AddTask(row, openNewTaskForm: false);
        }

        game.Wait(0.5);
        // Confirms the setup: the castle case needs such a task at the head of the list, and the
        // other case must have none there.
        Assert.Equal(castle, tasks.IsFirstTaskACoastleTask());
        var view = Screen.BoundsOf(game.Find("TaskForm/SafeArea/BG/ScrollParent/ViewPoint")!);
        var cards = game.Find("TaskForm/SafeArea/BG/ScrollParent")!.ActiveDescendants()
            .Where(node => node.Get<TaskItem>() is not null).Select(Screen.BoundsOf).ToList();
        var whole = cards.Count(card => view.Contains(card.Min) && view.Contains(card.Max));
        // Without this, an empty column, or one too short for any whole card, would pass the check
        // for cut cards below.
        Assert.True(whole >= 2, $"only {whole} cards show whole in {view}");
        // A card is cut when it meets the view but is not wholly inside. In a view from y 100 to
        // 300, a card from 80 to 160 is cut, while one from 20 to 90 waits below and is allowed.
        var cut = cards.Where(card => card.Overlaps(view) && !(view.Contains(card.Min) && view.Contains(card.Max))).ToList();
        Assert.True(cut.Count == 0, $"the list {view} cuts the cards {string.Join(", ", cut)}");
    }

    /// <summary>
    /// The arrows at the head of the screen, on the avatar for the profile's lesson and on the level's star for a tip, leave
    /// every pixel of the task cards and their portraits as it was, all along their bob.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    [InlineData(640, 480)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    public void The_arrows_on_the_avatar_and_the_level_keep_clear_of_the_task_cards(int width, int height)
    {
        using var game = Launch("En", width, height);
        game.WaitForForm<TaskForm>();
        game.Wait(1);
        GameEntry.Event.Fire(this, new OpenSoftGuiderEventArgs(SoftHint.Widget, "MainForm(Clone)/SafeArea/headObj/playerInfoBtn"));
        GameEntry.Event.Fire(this, new ShowMainFormTipEventArgs(ShowMainFormTipType.Level));
        game.Step(2);

        var cards = game.Engine.Scene.Root.ActiveDescendants().Where(node => node.Get<TaskItem>() is not null).ToList();
        Assert.NotEmpty(cards);
        // The card's frame fills its square, and its portrait is round.
        var areas = cards.SelectMany(card => new[] { (Screen.BoundsOf(card), false), (Screen.BoundsOf(card.Child("HeadIcon")), true) }).ToList();
        var arrows = new[] { "playerInfoBtn", "levelIcon" }.Select(each => game.Find($"headObj/{each}/SoftArrowNode")!).ToList();

        // At rest, on the way and at the far end of the bob.
        for (var moment = 0; moment < 3; moment++)
        {
            foreach (var arrow in arrows)
            {
                // The other arrow is hidden while this one is examined, so that it cannot cover
                // part of it and hide a change.
                var others = arrows.Where(each => each != arrow).ToList();
                others.ForEach(each => each.Active = false);
                // No frame is stepped between the two captures, so the arrow's visibility is what
                // differs, not the animation. All arrows are switched back on afterwards, ready
                // for the next arrow and the next moment.
                using var with = Renderer.Capture();
                arrow.Active = false;
                using var without = Renderer.Capture();
                arrows.ForEach(each => each.Active = true);

                foreach (var (area, round) in areas)
                {
                    var changed = ChangedPixel(with, without, area, round);
                    Assert.True(changed is null, $"at {width}x{height} the arrow on {arrow.Parent!.Name} is drawn over a task card {area} at {changed}");
                }
            }

            // The bob rises for a second, so the three looks come about 0, 0.5 and 1 second into
            // it. The loop takes 1.5 seconds in all, well within the five seconds that the level
            // tip's arrow lasts.
            game.Wait(0.5);
        }
    }

    /// <summary>
    /// The arrow that asks for a click stands where the words end, at the right, or at the left in Arabic, whose lines begin at
    /// the right, and it keeps clear of the words.
    /// </summary>
    [Theory]
    [InlineData("GuiderForm", "GuiderForm/Dialog/TextPanel", "Text", "En")]
    [InlineData("GuiderForm", "GuiderForm/Dialog/TextPanel", "Text", "Ar")]
    [InlineData("DialoguePanelHeroine", "Stage/Box", "Line", "En")]
    [InlineData("DialoguePanelHeroine", "Stage/Box", "Line", "Ar")]
    [InlineData("DialoguePanelFriend", "Stage/Box", "Line", "Ar")]
    public void The_arrow_of_the_words_stands_where_they_end_and_clear_of_them(string entry, string box, string words, string language)
    {
        // Nearer than this, the arrow seems to be a mark at the start or the end of a line.
        const float Clearance = 6;
        using var game = Launch(language, 1280, 720);
        GalleryEntry.All.Single(each => each.Name == entry).Stage(game);
        game.Wait(1);

        var panel = game.Find(box)!;
        var arrow = DrawnBounds(panel.Child("Next"));
        var text = DrawnBounds(panel.Child(words));
        Assert.True(arrow is not null && text is not null, "the words and their arrow should show");
        // Six pixels are asked for sideways, but an arrow wholly above or below the words needs no
        // gap. With words ending at x 400 on the arrow's height, an arrow starting at 405 fails
        // and one at 406 passes.
        var isApart = arrow.Value.Min.X >= text.Value.Max.X + Clearance || arrow.Value.Max.X <= text.Value.Min.X - Clearance
            || arrow.Value.Min.Y >= text.Value.Max.Y || arrow.Value.Max.Y <= text.Value.Min.Y;
        Assert.True(isApart, $"the arrow {arrow} comes within {Clearance} pixels of the words {text}");

        // True when the arrow's middle is right of the panel's middle, which is expected in every
        // language here but Arabic.
        var side = arrow.Value.Center.X > Screen.BoundsOf(panel).Center.X;
        Assert.True(side == (language != "Ar"), $"in {language} the arrow {arrow} should stand on the side where the lines end");
    }

    [Theory]
    [InlineData("En")]
    [InlineData("De")]
    [InlineData("Ru")]
    [InlineData("Ar")]
    [InlineData("Tr")]
    [InlineData("Jp")]
    public void The_next_task_card_keeps_its_words_on_its_face_and_off_its_star(string language)
    {
        // The card's face, as the card draws it where no words stand.
        var face = new SKColor(0xFF, 0xFC, 0xF0);
        // The game is declared inside the loop, so it is disposed at the end of each round, before
        // the next size launches.
        foreach (var (width, height) in Sizes)
        {
            using var game = Launch(language, width, height);
            game.Wait(1);
            var hint = game.Find("TaskForm/BG")!.Child("NextTaskHint");
            // The card's siblings are hidden so that none of them lies over the card or its words
            // in the captures.
            foreach (var other in hint.Parent!.Children.Where(node => node != hint))
            {
                other.Active = false;
            }

            hint.Active = true;
            var words = hint.Child("Text");
            words.Require<Label>().SetLocalizationText(TextId.NextTaskAtLevel, 19);

            using var with = Renderer.Capture();
            words.Active = false;
            using var without = Renderer.Capture();
            var card = Screen.BoundsOf(hint);
            var (inked, astray) = (0, new List<Vector2>());
            // The scan covers the card's own rectangle, with the lower edges cut to whole pixels
            // and the upper ones rounded up, so that pixels partly covered at the border are
            // included.
            for (var x = (int)card.Min.X; x < (int)MathF.Ceiling(card.Max.X); x++)
            {
                for (var y = (int)card.Min.Y; y < (int)MathF.Ceiling(card.Max.Y); y++)
                {
                    var row = with.Height - 1 - y;
                    if (with.GetPixel(x, row) != without.GetPixel(x, row))
                    {
                        inked++;
                        // The capture without words tells what lies under each inked pixel. Any
                        // colour but the face's means that the word has run onto the star, the
                        // border or something beyond.
                        if (without.GetPixel(x, row) != face)
                        {
                            astray.Add(new Vector2(x, y));
                        }
                    }
                }
            }

            Assert.True(inked > 0, $"at {width}x{height} the card shows no words");
            // The message is built even when the check passes, and Min and Max throw on an empty
            // list of this kind, so DefaultIfEmpty supplies a zero point.
            Assert.True(
                astray.Count == 0,
                $"at {width}x{height} {astray.Count} pixels of \"{words.Require<Label>().Text}\" leave the face of the card {card}, "
                + $"between y {astray.DefaultIfEmpty().Min(point => point.Y)} and {astray.DefaultIfEmpty().Max(point => point.Y)}");
        }
    }

    /// <summary>The box around the pixels that a node and what it holds draw; none when they draw nothing.</summary>
    private static Rect? DrawnBounds(Node node)
    {
        // The node has to be active on entry, as the first capture must contain it, and it is
        // active again on return. Parts covered by something in front do not count, because they
        // change no pixel.
        using var with = Renderer.Capture();
        node.Active = false;
        using var without = Renderer.Capture();
        node.Active = true;
        // The corners start at the opposite extremes, so the first differing pixel sets both. If
        // there is none, min stays above max, and that is how the return line recognises an empty
        // drawing.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var x = 0; x < with.Width; x++)
        {
            for (var y = 0; y < with.Height; y++)
            {
                if (with.GetPixel(x, y) != without.GetPixel(x, y))
                {
                    // A pixel fills one unit, so the upper corner lies one beyond it: a lone pixel
                    // at (10, 20) gives a box from (10, 20) to (11, 21).
                    var point = new Vector2(x, with.Height - 1 - y);
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point + Vector2.One));
                }
            }
        }

        return min.X > max.X ? null : Rect.FromCorners(min, max);
    }

    /// <summary>A pixel inside a screen rectangle, or the circle in it, that differs between two pictures of the screen.</summary>
    private static Vector2? ChangedPixel(SKBitmap first, SKBitmap second, Rect area, bool round)
    {
        // The area is clipped to the picture, as it may reach past the window and GetPixel needs
        // coordinates inside the bitmap.
        for (var x = (int)MathF.Max(0, area.Min.X); x < (int)MathF.Min(first.Width, area.Max.X); x++)
        {
            for (var y = (int)MathF.Max(0, area.Min.Y); y < (int)MathF.Min(first.Height, area.Max.Y); y++)
            {
                var row = first.Height - 1 - y;
                // Pixels are judged by their centres. In a circle 40 wide around (100, 100), pixel
                // (119, 100) is about 19.5 away and inside, while (120, 100) is about 20.5 away
                // and outside.
                var isInside = !round || Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), area.Center) <= area.Width / 2;
                if (isInside && first.GetPixel(x, row) != second.GetPixel(x, row))
                {
                    return new Vector2(x, y);
                }
            }
        }

        return null;
    }

    [Theory]
    [MemberData(nameof(RibbonEntries))]
    public void A_ribbon_s_title_keeps_clear_of_its_twinkles(string entry, string language)
    {
        // Nearer than this, the outline of the text seems to touch the twinkle.
        const float Clearance = 4;
        foreach (var (width, height) in Sizes)
        {
            using var game = Launch(language, width, height);
            GalleryEntry.All.Single(each => each.Name == entry).Stage(game);
            game.Wait(1);

            var ribbons = game.Engine.Scene.Root.ActiveDescendants().Where(node => node.Name == "TitleBG" && node.Find("TitleText") is not null)
                .ToList();
            Assert.NotEmpty(ribbons);
            foreach (var ribbon in ribbons)
            {
                var title = ribbon.Child("TitleText").Require<Label>();
                // A ribbon without words has nothing to touch a twinkle, and its outline and
                // margin alone would still make a box.
                if (title.Text.Length == 0)
                {
                    continue;
                }

                // The margin is in form units and scales with the window, so four units become two
                // pixels where a unit is drawn as half a pixel.
                var text = TextBounds(title, Clearance);
                foreach (var spark in new[] { ribbon.Child("SparkLeft"), ribbon.Child("SparkRight") })
                {
                    var sparkBounds = Screen.BoundsOf(spark);
                    Assert.False(text.Overlaps(sparkBounds), $"at {width}x{height} \"{title.Text}\" {text} meets the twinkle {sparkBounds}");
                }
            }
        }
    }

    [Fact]
    public void A_timer_mark_lies_over_its_own_element_and_under_the_pictures_in_front_of_it()
    {
        using var game = Launch("En", 1280, 720);
        GalleryEntry.All.Single(each => each.Name == "ProducersAtWork").Stage(game);
        game.Wait(1);

        var covered = 0;
        foreach (var element in game.Board.BoardElements.Where(each => each.Node.Find("TimerForm") is { ActiveInHierarchy: true }))
        {
            var mark = element.Node.Child("TimerForm");
            var canvas = mark.Require<Canvas>();
            // Places compare by layer first and by order within a layer, so (1, 9) lies behind (2,
            // 0).
            var place = (canvas.Layer, canvas.Order);
            Assert.True(place.CompareTo(element.DrawingPlace) >= 0, $"{element.SpriteName}'s timer {place} lies under its own picture");
            var bar = Screen.BoundsOf(mark.Child("TimeBack/Slider"));
            // Elements drawn in front of this one matter here. With the element at (1, 5) and a
            // neighbour at (1, 6), the timer must be at or above the first and below the second.
            foreach (var other in game.Board.BoardElements.Where(other => other != element && other.DrawingPlace.CompareTo(element.DrawingPlace) > 0))
            {
                // Sprite bounds are in world units, so both corners are projected to the screen
                // before they are compared with the timer's bar.
                var bounds = other.SpriteRenderer.Bounds;
                var picture = Rect.FromCorners(Screen.WorldToScreen(bounds.Min.WithZ(0)), Screen.WorldToScreen(bounds.Max.WithZ(0)));
                if (picture.Overlaps(bar))
                {
                    covered++;
                    Assert.True(
                        place.CompareTo(other.DrawingPlace) < 0,
                        $"{element.SpriteName}'s timer {place} is drawn over {other.SpriteName} {other.DrawingPlace}, which stands in front");
                }
            }
        }

        // If no picture in front met a timer's bar, the inner check never ran, and passing would
        // prove nothing.
        Assert.True(covered > 0, "the staged board should have a picture in front of a timer");
    }

    private static GameDriver Launch(string language, int width, int height)
    {
        var game = new GameDriver(new DriverOptions { Language = language, Size = new(width, height) });
        game.Launch().WaitUntilLoaded();
        return game;
    }

    /// <summary>Where a centred label's text is drawn on the screen, with its outline and a margin in form units.</summary>
    private static Rect TextBounds(Label label, float margin = 0)
    {
        var box = Screen.BoundsOf(label.Node);
        // Pixels per form unit, from the node's width on the screen over its width in the form.
        // The node must have a width above zero, and the same scale is used for the height.
        var pixels = box.Width / label.Node.Size.X;
        // Half the outline's width goes on each side. With a font of 40 and an outline of 0.2 that
        // is 4; with a margin of 4, text of 120 by 40 grows to 136 by 56 units.
        var outline = label.FittedFontSize * label.OutlineWidth / 2;
        return Rect.Around(box.Center, (label.TextSize + new Vector2(2 * (outline + margin))) * pixels);
    }
}
