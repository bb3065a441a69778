using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The small components that a scene may place beside the board; the game itself places none of them.</summary>
public sealed class BoardHelperTests : BoardTest
{
    [Fact]
    public void The_removal_panel_pool_keeps_ten_hidden_copies_and_takes_back_only_its_own_type()
    {
        var pool = new Node("Pool", Scene.Current.Root).Add<SelectElementPool>();
        Game.Step();
        Assert.Equal(10, pool.Node.Children.Count(copy => !copy.Active));

        var handed = Enumerable.Range(0, 11).Select(_ => pool.GetForm(FormType.SelectForm)!).ToList();
        Assert.All(handed, copy => Assert.True(copy.Active));
        Assert.Equal(11, handed.Distinct().Count());

        pool.ReturnForm(FormType.RewardForm, handed[0]);
        pool.ReturnForm(FormType.ResourceRemoveForm, handed[1]);
        Assert.True(handed[0].Active);
        Assert.False(handed[1].Active);
        Assert.Same(handed[1], pool.GetForm(FormType.TimerForm));
    }

    // A press that moves the view more than a pixel clears the pointer's flag until it is let go; the view follows the finger by
    // pull / 1080 x size, but no further out once an edge of the view is beyond 30.
    [Fact]
    public void The_free_camera_mover_follows_the_finger_within_its_edges_and_marks_the_press_as_moved()
    {
        var view = new Node("ToolCamera", Scene.Current.Root) { Position = new Vector3(-28, 5, 0) };
        var camera = view.Add(new Camera { Size = 5 });
        view.Add<MapMove>();
        var start = Game.PointOf(Clearing);

        Game.Press(start);
        Assert.True(Input.Pointer.CanChange);
        Game.Hover(start + new Vector2(108, 0));
        Assert.False(Input.Pointer.CanChange);
        Assert.Equal(-28, view.Position.X, tolerance: 1e-3);
        Game.Hover(start + new Vector2(-108, 108));
        Assert.Equal(-28 + (108 / 1080f * camera.Size), view.Position.X, tolerance: 1e-3);
        Assert.Equal(5 + (108 / 1080f * camera.Size), view.Position.Y, tolerance: 1e-3);
        Game.Lift();
        Assert.True(Input.Pointer.CanChange);
    }

    // A notch back widens the view by 0.5 while it is at most 20; a notch forward narrows it by 0.5 while it is at least 1.
    [Theory]
    [InlineData(19.5f, -1, 20f)]
    [InlineData(20f, -1, 20.5f)]
    [InlineData(20.5f, -1, 20.5f)]
    [InlineData(1.5f, 1, 1f)]
    [InlineData(1f, 1, 0.5f)]
    [InlineData(0.5f, 1, 0.5f)]
    public void The_free_camera_mover_zooms_by_half_a_unit_a_notch_within_its_bounds(float size, float notches, float after)
    {
        var view = new Node("ToolCamera", Scene.Current.Root);
        var camera = view.Add(new Camera { Size = size });
        view.Add<MapMove>();

        Game.Scroll(Game.PointOf(Clearing), notches);
        Game.Step();

        Assert.Equal(after, camera.Size, tolerance: 1e-4);
    }

    [Fact]
    public void The_touch_dispatcher_reports_a_touch_from_its_start_to_its_end_and_the_wheel_in_twentieths()
    {
        var helper = new Node("Touch", Scene.Current.Root).Add<PointScreenHelper>();
        List<string> heard = [];
        helper.ScreenPonitEvent += (type, screen, _) => heard.Add($"{type} {screen}");
        helper.MouseUpMapEvent += () => heard.Add("up");
        helper.ScreenScrollEvent += (type, _, amount) => heard.Add($"{type} {amount}");
        var point = Game.PointOf(Clearing);

        Game.Drag(point, point + new Vector2(60, 0));
        Game.Scroll(point, 2);
        Game.Step(2);

        Assert.Equal("TOUCH_BEGAN TOUCH_SCREEN", heard[0]);
        Assert.Contains("TOUCH_MOVED TOUCH_SCREEN", heard);
        Assert.Equal(["up", "TOUCH_ENDED TOUCH_SCREEN", "TOUCH_SCROLL 0.1"], heard[^3..]);
    }

    // A drag with the right button turns rather than touches: each frame reports its sideways movement in twentieths, and
    // nothing of it begins, moves or ends a touch.
    [Theory]
    [InlineData(80, 4)]
    [InlineData(-60, -3)]
    public void The_touch_dispatcher_turns_with_a_right_drag_by_a_twentieth_of_its_sideways_movement(float sideways, float turned)
    {
        var helper = new Node("Touch", Scene.Current.Root).Add<PointScreenHelper>();
        List<float> turns = [];
        List<ETouchType> touches = [];
        helper.ScreenRotationEvent = (type, screen, amount) =>
        {
            Assert.Equal((ETouchType.TOUCH_ROTATE, TouchScreenType.TOUCH_SCREEN), (type, screen));
            turns.Add(amount);
        };
        helper.ScreenPonitEvent += (type, _, _) => touches.Add(type);
        helper.MouseUpMapEvent += () => touches.Add(ETouchType.TOUCH_ENDED);
        var point = Game.PointOf(Clearing);

        Game.Drag(point, point + new Vector2(sideways, 30), PointerButton.Secondary);
        Game.Drag(point, point + new Vector2(sideways, 0), PointerButton.Middle);

        Assert.Equal(turned, turns.Sum(), tolerance: 1e-3);
        Assert.True(turns.Count > 1);
        Assert.Empty(touches);
    }

    // A grid drawn row by row from y = 0 ('#' blocked, ' ' missing from the table), the ends, whether diagonal steps are
    // allowed, and the way found. A diagonal step needs both straight points beside it; with no way, only the end is left.
    [Theory]
    [InlineData("...|...|...", "0_0", "2_2", true, "0,0 1,1 2,2")]
    [InlineData(".#.|...|...", "0_0", "1_1", true, "0,0 0,1 1,1")]
    [InlineData(".#.|#..|...", "0_0", "1_1", true, "1,1")]
    [InlineData(". .|...|...", "0_0", "1_1", true, "0,0 0,1 1,1")]
    [InlineData("...|...|...", "0_0", "2_2", false, "0,0 0,1 0,2 1,2 2,2")]
    [InlineData("...|##.|...", "0_0", "0_2", true, "0,0 1,0 2,0 2,1 2,2 1,2 0,2")]
    public void The_path_finder_never_cuts_a_corner_and_leaves_only_the_end_without_a_way(
        string grid, string from, string to, bool diagonal, string way)
    {
        Dictionary<Vector2Int, Point> points = [];
        foreach (var (y, row) in grid.Split('|').Index())
        {
            foreach (var (x, mark) in row.Index().Where(cell => cell.Item != ' '))
            {
                points[new Vector2Int(x, y)] = new Point(x, y) { Walkable = mark == '.' };
            }
        }

        var finder = new Node("Paths", Scene.Current.Root).Add(new AStar(points) { DirOfWalk8 = diagonal });
        finder.Move(Cell(from), Cell(to));

        Assert.Equal(way, string.Join(' ', finder.path.Select(point => $"{point.X},{point.Y}")));

        static Vector2Int Cell(string text) => CellText.Ints(text, '_') is [var x, var y] ? new(x, y) : throw new ArgumentException(text);
    }

    // Each controller numbers its machine from 0; a held finger starts it selecting, and leaving that state drops the board's
    // selection without telling the element.
    [Fact]
    public void The_tap_controller_numbers_its_machine_and_drops_the_selection_when_it_goes()
    {
        var first = new Node("Controller", Scene.Current.Root).Add<MapController>();
        var second = new Node("Controller2", Scene.Current.Root).Add<MapController>();
        Game.Step();
        Assert.Equal(["0", "1"], new[] { first.Machine!.Name, second.Machine!.Name });
        Assert.Null(first.Machine.CurrentProcedure);

        first.HandleFingerHeld();
        Assert.IsType<MapController.SelectState>(first.Machine!.CurrentProcedure);
        var twig = Board.GetCell(LooseTwig)!.Element!;
        Board.SelectedElement = twig;
        first.Node.Destroy();
        Game.Step();

        Assert.Null(Board.SelectedElement);
        Assert.True(twig.IsAlive);
        second.Node.Destroy();
    }
}
