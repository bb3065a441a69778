/*
 * Checks how layouts, labels and lists place and size their content, by building small node trees
 * on the stage and comparing the positions and sizes that come out. Most tests run a frame before
 * they read a result, because the nested layouts are settled there; the grid test calls the
 * rebuild itself. Positions are centre to centre with y upwards, so a child in the lower half has
 * a negative y.
 */
namespace Brindlemark.Tests;

public sealed class LayoutTests : WidgetStage
{
    [Fact]
    public void Nested_layouts_follow_a_changed_text_and_a_hidden_child_within_the_frame()
    {
        var column = Box(0, 0, 0, 0).Add(new VerticalLayout { FitWidth = true, FitHeight = true, Padding = 10 }).Node;
        var row = Box(0, 0, 0, 30, column).Add(new HorizontalLayout { FitWidth = true, Spacing = 5 }).Node;
        var icon = Box(0, 0, 30, 30, row);
        var label = Box(0, 0, 0, 30, row).Add(new Label { Text = "1" });
        label.Node.Add<ContentFitter>();
        var below = Box(0, 0, 20, 20, column);
        Stage.Frame();
        // The column is 78 high: paddings of 10, children of 30 and 20, and a gap of 8. From its
        // top at 39, going down 10 + 30 + 8 and half of 20 gives -19.
        Assert.Equal(-19, below.Position.Y);

        label.Text = "1000000";
        below.Active = false;
        Stage.Frame();

        // The width adds the icon's 30, the row's gap of 5 and two paddings of 10 to the label.
        // The height is 30 + 20, so a hidden child leaves neither its size nor a gap behind.
        Assert.Equal(new Vector2(label.Node.Size.X + 55, 50), column.Size);
        Assert.Equal(column.WorldRect.X + 10, icon.WorldRect.X);
        Assert.Equal((22, false), (label.FittedFontSize, label.Overflows));
    }

    [Fact]
    public void A_grid_wraps_and_centres_its_last_row()
    {
        var grid = Box(0, 0, 230, 0).Add(new GridLayout { Spacing = new Vector2(10), FitHeight = true }).Node;
        Node[] cells = [new("a", grid), new("b", grid), new("c", grid)];

        Layout.Rebuild(grid);

        // Cells of 100 with gaps of 10 need 210 for two and 320 for three, so a width of 230 wraps
        // after the second. The single cell of the last row is centred at 0.
        Assert.Equal([new Vector2(-55, 55), new Vector2(55, 55), new Vector2(0, -55)], cells.Select(cell => cell.Position.XY()));
    }

    [Theory]
    [InlineData("Short", 200, 1, false, false)]
    [InlineData("Two lines of words", 130, 2, false, false)]
    [InlineData("Unbreakable", 110, 1, true, false)]
    [InlineData("<color=#FF0000>Short</color>", 80, 1, false, false)]
    [InlineData("Unbreakable", 50, 2, true, true)]
    public void A_label_wraps_between_words_then_shrinks_then_reports_overflow(string text, float width, int lines, bool shrunk, bool overflows)
    {
        var label = Box(0, 0, width, 60).Add(new Label { Text = text });

        Assert.Equal((lines, shrunk, overflows), (label.LineCount, label.FittedFontSize < label.FontSize, label.Overflows));
    }

    [Fact]
    public void A_label_reports_a_character_that_no_font_has()
    {
        Assert.False(Root.Add(new Label { Text = "Größe\nЖук" }).HasMissingGlyphs);
        Assert.True(Root.Add(new Label { Text = "a\U0010FF00" }).HasMissingGlyphs);
    }

    [Fact]
    public void A_list_scrolls_by_its_buttons_without_pressing_them_and_reuses_its_rows()
    {
        var clicks = new List<int>();
        var list = Box(0, 0, 200, 200).Add<ListView>();
        list.Bind(500, index =>
        {
            var row = list.Take("Row", () => new Node("Row").Add<Button>().Node).Sized(200, index % 2 == 0 ? 40 : 60);
            row.Require<Button>().SetClick(() => clicks.Add(index));
            return row;
        });

        // Dragging up by 100 scrolls the list by 100, so the click 10 below its top edge lands at
        // 110, in row 2, which spans 100 to 140. The drag itself must not click the row it began
        // on, and -130 lies below the list, whose lower edge is at -100.
        PressAt(0, -50);
        MoveTo(0, 50);
        Stage.Run(0.5f);
        Release();
        Click(0, 90);
        Click(0, -130);
        list.ScrollToItem(301);
        Click(0, 90);
        Input.Scroll(1000);
        Stage.Run(2);
        Click(0, 90);

        Assert.Equal([2, 301, 0], clicks);
        Assert.InRange(list.Content.Children.Count, 4, 12);
    }
}
