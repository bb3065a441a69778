/*
 * Checks which widget or world listener receives a pointer press, and what the widgets make of it.
 * Each test places widgets, drives the mouse through the helpers of the base class and compares
 * what was recorded in a shared list, whose order is part of the expectation. The world listener
 * writes to the same list, so a press that slips past a widget shows up as an extra entry.
 */
namespace Brindlemark.Tests;

public sealed class PointerTests : WidgetStage
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The base constructor has run by now, so the engine and camera exist before this node is
    /// made. The node hangs outside the UI root and hears the presses that no widget takes.
    /// </summary>
    public PointerTests()
    {
        var world = new Node("Board").Add<FingerListener>();
        world.Down += _ => heard.Add("down");
        world.DragStarted += _ => heard.Add("drag");
        world.Up += finger => heard.Add(finger.Cancelled ? "cancel" : "up");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void A_corner_button_takes_its_click_at_any_window_size_and_the_rest_reaches_the_world(int width, int height)
    {
        Box(0, 0, 60, 60).At(Anchor.TopRight, -40, -40).Add(new Button(() => heard.Add("button")));
        Screen.Resize(width, height);
        var corner = Screen.FormSize / 2;

        // The button's centre is 40 in from both edges and its half width is 30, so it ends 70
        // from the right edge. The second click, at 80, misses it by 10.
        Click(corner.X - 40, corner.Y - 40);
        Click(corner.X - 80, corner.Y - 40);

        Assert.Equal(["button", "down", "up"], heard);
    }

    [Fact]
    public void The_front_most_widget_wins_and_a_switched_off_group_stops_the_press()
    {
        var front = Box(0, 0, 100, 100).Add(new Button(() => heard.Add("front"))).Node;
        // The order puts this box in front although the other one is added later.
        front.Add(new Canvas { Order = 5 });
        Box(0, 0, 100, 100).Add(new Button(() => heard.Add("back")));
        var group = front.Add<GroupAlpha>();

        Click(0, 0);
        // A group that is not interactable still blocks: the second click reaches neither the
        // button behind nor the board. Only with blocking off does the third click pass through.
        group.Interactable = false;
        Click(0, 0);
        group.BlocksPointer = false;
        Click(0, 0);

        Assert.Equal(["front", "back"], heard);
    }

    [Fact]
    public void A_widget_in_the_world_follows_the_camera_and_comes_before_the_board()
    {
        var mark = new Node("Mark") { Scale = 0.01f, Position = new Vector3(20, 5, 0) }.Sized(100, 100);
        mark.Add(new Canvas { Space = CanvasSpace.World });
        mark.Add(new Button(() => heard.Add("mark")));
        Camera.Node.Position = new Vector3(18, 5, 0);

        // The mark is 2 units right of the camera, and 72 units of form space make one world unit,
        // hence 144. At a scale of 0.01 it is one unit wide, so the click at the centre misses it.
        Click(144, 0);
        Click(0, 0);

        Assert.Equal(["mark", "down", "up"], heard);
    }

    [Fact]
    public void Leaving_a_button_or_losing_the_focus_is_no_click()
    {
        Box(0, 0, 100, 100).Add(new Button(() => heard.Add("button")));

        // The first two presses belong to the button, so the world hears nothing of them, even
        // when the pointer leaves or the focus goes. The third begins on the world and stays there
        // although it moves over the button, and the lost focus ends it as cancelled.
        PressAt(0, 0);
        MoveTo(200, 0);
        Release();
        PressAt(0, 0);
        Stage.Engine.SetFocus(false);
        Stage.Engine.SetFocus(true);
        PressAt(300, 0);
        MoveTo(0, 0);
        Stage.Engine.SetFocus(false);

        Assert.Equal(["down", "drag", "cancel"], heard);
    }

    [Fact]
    public void The_camera_keeps_the_grabbed_point_under_the_pointer_within_its_locks_and_bounds()
    {
        var drag = Camera.Node.Add(new CameraDrag { Bounds = new Rect(-3, -3, 6, 6) });
        var zoom = Camera.Node.Add(new CameraZoom { MinSize = 4 });
        PressAt(0, 0);
        MoveTo(144, 0);
        // The camera moves against the pointer: 144 to the right is 2 world units, so it goes to
        // -2. After the release it glides on until the bound at -3 stops it.
        Assert.Equal(-2, Camera.Node.Position.X, 3);

        Release();
        Stage.Run(2);
        Assert.Equal(-3, Camera.Node.Position.X, 3);

        drag.GuideLockCamera = true;
        PressAt(0, 0);
        MoveTo(-144, 72);
        Release();
        Assert.Equal(-3, Camera.Node.Position.X, 3);

        drag.GuideLockCamera = false;
        // Zooming in on a pointer left of the centre moves the camera further left, past -3, so
        // the bounds have to be off for the point to stay in place.
        drag.Bounds = null;
        var under = Input.Pointer.WorldPosition;
        Input.Scroll(10);
        Stage.Run(2);
        Assert.Equal(4, zoom.Zoom);
        Assert.True(Vector3.Distance(under, Input.Pointer.WorldPosition) < 0.01f);
    }

    [Fact]
    public void A_tab_goes_off_before_the_next_goes_on_and_cannot_be_clicked_off()
    {
        var group = Root.Add<ToggleGroup>();
        // The handler is attached after IsOn is set, so the starting state is not heard.
        Box(-100, 0, 80, 80).Add(new Toggle { Group = group, IsOn = true }).Changed += on => heard.Add($"a {on}");
        Box(100, 0, 80, 80).Add(new Toggle { Group = group }).Changed += on => heard.Add($"b {on}");

        Click(100, 0);
        Click(100, 0);

        Assert.Equal(["a False", "b True"], heard);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_keeps_escape_from_the_game()
    {
        var field = Box(0, 0, 300, 50).Add<TextInput>();
        Click(0, 0);
        Input.TypeText("1x3");
        // The caret moves between x and 3, so the backspace removes the x and the 2 takes its
        // place. The first escape only ends the editing; the next one reaches the game.
        Input.PressKey(Key.Left);
        Input.PressKey(Key.Backspace);
        Input.TypeText("2");
        Input.PressKey(Key.Escape);
        Stage.Frame();
        Assert.Equal(("123", false, false), (field.Text, Input.WasPressed(Key.Escape), Input.WantsText));

        Input.PressKey(Key.Escape);
        Stage.Frame();
        Assert.True(Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_drop_down_and_a_slider_take_the_value_under_the_pointer()
    {
        var menu = Box(0, 200, 200, 40).Add(new DropDown { Options = ["a", "b", "c"] });
        var slider = Box(0, -200, 200, 40).Add(new Slider { Max = 20, WholeNumbers = true });

        Click(0, 200);
        Click(0, 95);
        // The slider runs from -100 to 100, so 52 is 152 / 200 of 20, or 15.2, which becomes 15.
        Click(52, -200);

        Assert.Equal(("c", false, 15), (menu.SelectedText, menu.IsOpen, (int)slider.Value));
    }
}
