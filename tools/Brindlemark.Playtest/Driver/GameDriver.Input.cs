namespace Brindlemark.Playtest;

// Points are pixels from the window's top left corner, as in a screenshot. Each step of a gesture takes a frame.
public sealed partial class GameDriver
{
    private const int DragFrames = 10;

    /// <summary>Frames that the pointer rests before a drag ends, so that nothing is flung.</summary>
    private const int RestFrames = 6;

    private Vector2 pointer;

    /// <summary>Where the pointer was last put, in window pixels.</summary>
    public Vector2 PointerPosition => pointer;

    /// <summary>Clicks the middle of a shown node, waiting a little for it to appear. Whatever covers it takes the click.</summary>
    public void Tap(string path) => Tap(WaitFor(path));

    public void Tap(Node node) => Click(PointOf(node));

    public void Click(float x, float y) => Click(new Vector2(x, y));

    public void Click(Vector2 point)
    {
        Press(point);
        Lift();
    }

    /// <summary>A drag with a mouse button; the right and the middle one only move the view.</summary>
    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Primary)
    {
        Press(from, button);
        Glide(to);
        Lift(button);
    }

    public void Press(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        MovePointer(point);
        Input.Press(button);
        Step();
    }

    /// <summary>Puts the pointer on a point for a frame.</summary>
    public void Hover(Vector2 point)
    {
        MovePointer(point);
        Step();
    }

    /// <summary>Moves the pointer over several frames and lets it rest there.</summary>
    public void Glide(Vector2 to)
    {
        var from = pointer;
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
            Step();
        }

        Step(RestFrames);
    }

    /// <summary>Lets go of the button. The second frame delivers the events that the click fired.</summary>
    public void Lift(PointerButton button = PointerButton.Primary)
    {
        Input.Release(button);
        Step(2);
    }

    public void Scroll(Vector2 point, float notches)
    {
        MovePointer(point);
        Input.Scroll(notches);
        Step();
    }

    public void Escape() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step(2);
    }

    public void Type(string text)
    {
        Input.TypeText(text);
        Step();
    }

    public void SetFocus(bool focused)
    {
        if (!focused)
        {
            Input.Cancel();
        }

        Engine.SetFocus(focused);
        Step();
    }

    public void Resize(int width, int height)
    {
        size = new Vector2Int(width, height);
        Screen.Resize(width, height);
        Step();
    }

    private void MovePointer(Vector2 point)
    {
        pointer = point;
        Input.MovePointer(point.X, point.Y);
    }
}
