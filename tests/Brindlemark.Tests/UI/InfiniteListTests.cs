/*
 * Builds a list of 100 numbered records on a bare stage for each test and checks which records
 * have views, where the views stand and how taps, drags and duplicates are handled. Each view
 * copies its record's number, so the numbers of the active views tell what is in sight.
 */
namespace Brindlemark.Tests;

public sealed class InfiniteListTests : WidgetStage
{
    private readonly InfiniteListScrollRect list;

    public InfiniteListTests()
    {
        var template = new Node("Row").Sized(100, 20).Add<RowView>().Node;
        list = Box(0, 0, 100, 100).Add(new InfiniteListScrollRect { ElementTemplate = template });
        Row[] rows = [.. Enumerable.Range(0, 100).Select(number => new Row(number))];
        // The first record is handed in again at the end, yet the tests count 100, as a repeat
        // must not take a place.
        list.AddDatas([.. rows, rows[0]]);
    }

    /// <summary>
    /// Views out of sight can stay among the children, inactive and in any order, hence the filter
    /// and the sort.
    /// </summary>
    private List<RowView> Shown => [.. list.Content.GetAllInChildren<RowView>().Where(view => view.Node.Active).OrderBy(view => view.Number)];

    [Fact]
    public void Only_the_records_in_sight_have_views_and_the_views_are_reused()
    {
        // A record takes 20 units and a gap of 5, so 100 make 2500. The first top is 50 - 5 = 45;
        // a fifth would be at -55, below the view's edge at -50.
        Assert.Equal(2500, list.Content.Size.Y);
        Assert.Equal([45, 20, -5, -30], Shown.Select(view => view.Node.WorldRect.YMax));

        list.Position = 60;
        Stage.Frame();
        Assert.Equal([2, 3, 4, 5, 6], Shown.Select(view => view.Number));
        // Records 0 to 6 have been in sight by now, so six children mean that a view was reused.
        Assert.Equal(6, list.Content.Children.Count);

        list.ClearData();
        Assert.Equal((0, 0), (list.Content.Size.Y, Shown.Count));
    }

    /// <summary>Across, the items stand 5 units after each other's end from the view's left edge, and scrolling left shows later ones.</summary>
    [Fact]
    public void A_horizontal_list_lays_its_items_out_from_the_left()
    {
        var template = new Node("Column").Sized(20, 100).Add<RowView>().Node;
        var across = Box(0, 200, 100, 100).Add(new InfiniteListScrollRect { ElementTemplate = template, ListingDirection = Direction.Horizontal });
        across.AddDatas([.. Enumerable.Range(0, 100).Select(number => new Row(number))]);
        List<RowView> Shown() => [.. across.Content.GetAllInChildren<RowView>().Where(view => view.Node.Active).OrderBy(view => view.Number)];
        var left = across.Node.WorldRect.X;

        Assert.Equal(2500, across.Content.Size.X);
        Assert.Equal([5, 30, 55, 80], Shown().Select(view => view.Node.WorldRect.X - left));

        across.Position = 60;
        Stage.Frame();
        Assert.Equal([2, 3, 4, 5, 6], Shown().Select(view => view.Number));
    }

    [Fact]
    public void A_record_added_twice_is_listed_once_with_a_warning()
    {
        List<string> warnings = [];
        // Lines of other levels come in as empty strings, so the comparison also fails when
        // anything else is logged.
        Log.Written += (level, line, _) => warnings.Add(level == LogLevel.Warning ? line : "");
        var record = new Row(-1);
        list.AddDatas([record, record]);

        Assert.Equal(["添加数据至无限列表失败：列表中已存在该数据 " + record], warnings);
        Assert.Equal(2525, list.Content.Size.Y);
    }

    [Fact]
    public void A_listener_on_a_row_keeps_its_taps_and_passes_drags_to_the_list()
    {
        var taps = 0;
        UIEventListener.Get(Shown[1].Node).onClick = _ => taps++;

        // Row 1 spans y 0 to 20. The click lands on it, and the drag of 20 units from the same
        // point must scroll without counting as a second tap.
        Click(0, 10);
        PressAt(0, 10);
        MoveTo(0, 30);
        Release();

        Assert.Equal(1, taps);
        Assert.True(list.Position >= 20);
    }

    private sealed class Row(int number) : InfiniteListData
    {
        public int Number => number;
    }

    private sealed class RowView : InfiniteListElement
    {
        public int Number { get; private set; }

        public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data) => Number = ((Row)data).Number;
    }
}
