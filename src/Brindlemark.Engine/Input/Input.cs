namespace Brindlemark.Engine;

/// <summary>The pointer and the keyboard. The host queues what happens; the next frame delivers it.</summary>
public static class Input
{
    private static readonly EngineLocal<InputRouter> Local = new(() => new InputRouter());

    public static Finger Pointer => Router.Finger;

    /// <summary>A text field has the keyboard, so the host should report typed text.</summary>
    public static bool WantsText => Router.Focused is { IsAlive: true } node && node.Get<TextInput>() is { IsActiveAndEnabled: true };

    /// <summary>The pointer rests on something that can be pressed.</summary>
    public static bool IsOverControl => Router.Hovered is { IsAlive: true } node && node.Get<Control>() is { Interactable: true };

    /// <summary>The widget that was pressed last, which gets the keys first.</summary>
    public static Node? Focused => Router.Focused;

    internal static InputRouter Router => Local.Value;

    /// <summary>True during the one frame after the key went down.</summary>
    public static bool WasPressed(Key key) => Router.PressedKeys.Contains(key);

    /// <summary>The front-most widget at a screen point; none means a press there reaches the world.</summary>
    public static Node? HitTest(Vector2 screenPoint) => HitTester.Find(screenPoint);

    /// <summary>Moves the pointer to a pixel of the window, counted from the top left.</summary>
    public static void MovePointer(float x, float y) => Router.Enqueue(router => router.Move(new Vector2(x, Screen.Height - y)));

    public static void Press(PointerButton button = PointerButton.Primary) => Router.Enqueue(router => router.Press(button));

    /// <summary>Lets go of a button; the release of a button other than the one that pressed changes nothing.</summary>
    public static void Release(PointerButton button = PointerButton.Primary) =>
        Router.Enqueue(router => router.Release(button));

    /// <summary>Ends a press without a click, as when the window loses the focus.</summary>
    public static void Cancel() => Router.Enqueue(router => router.Release(cancelled: true));

    public static void Scroll(float notches) => Router.Enqueue(router => router.Scroll(notches));

    public static void PressKey(Key key) => Router.Enqueue(router => router.PressKey(key));

    public static void TypeText(string text) => Router.Enqueue(router => router.Type(text));
}
