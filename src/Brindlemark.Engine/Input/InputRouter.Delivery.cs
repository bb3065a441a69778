/*
 * Decides who hears an input and calls them. HandlerOf picks the widget node that takes a gesture,
 * Send reports to the handlers on one node, and Broadcast reports to the world's listeners. Both
 * end in Deliver, which passes on the shared Finger and logs an exception, so that one receiver's
 * failure does not keep the rest from hearing.
 */
namespace Brindlemark.Engine;

internal sealed partial class InputRouter
{
    private readonly List<FingerListener> hearing = [];

    public void PressKey(Key key)
    {
        var taken = false;
        // The |= still calls the handlers that follow one that has taken the key. With nothing
        // focused the key stays untaken and lands in PressedKeys.
        Send(Focused, (handler, _) => taken |= handler.OnKey(key));
        if (!taken)
        {
            PressedKeys.Add(key);
        }
    }

    public void Type(string text) => Send(Focused, (handler, _) => handler.OnText(text));

    public void Focus(Node? node)
    {
        if (node != Focused)
        {
            var previous = Focused;
            // Set before the reports, so OnDeselect and OnSelect both run with the new focus in
            // place.
            Focused = node;
            Send(previous, static (handler, _) => handler.OnDeselect());
            Send(node, static (handler, _) => handler.OnSelect());
        }
    }

    /// <summary>The nearest node from the hit upwards that takes a gesture, unless a group there has switched its widgets off.</summary>
    private static Node? HandlerOf(Node? hit, Gestures gesture)
    {
        Node? found = null;
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (found is null && Takes(node, gesture))
            {
                found = node;
            }

            // The climb goes on past the found node, because a group farther up can still switch
            // it off.
            if (node.Get<GroupAlpha>() is { Enabled: true, Interactable: false })
            {
                return null;
            }
        }

        return found;
    }

    private static bool Takes(Node node, Gestures gesture)
    {
        foreach (var component in node.Components)
        {
            if (component is PointerHandler { Enabled: true } handler && (handler.Handles & gesture) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Send(Node? node, Action<PointerHandler, Finger> report)
    {
        if (node is not { IsAlive: true })
        {
            return;
        }

        // Chosen beforehand: a button that hides itself when clicked still plays the sound that stands beside it.
        foreach (var handler in node.Components.ToArray().OfType<PointerHandler>().Where(handler => handler.IsActiveAndEnabled).ToArray())
        {
            Deliver(handler, report);
        }
    }

    /// <summary>Tells the world's listeners; of a press, only those that hear its button.</summary>
    private void Broadcast(Action<FingerListener, Finger> report, bool isWheel = false)
    {
        hearing.Clear();
        // Listeners join and leave the list as they are enabled and disabled, which would break a
        // loop over the list itself.
        hearing.AddRange(Listeners);
        foreach (var listener in hearing)
        {
            // A wheel turn skips the button test, since Finger still holds the button of the last
            // press.
            if (listener.IsActiveAndEnabled && (isWheel || !Finger.IsPan || listener.HearsPanButtons))
            {
                Deliver(listener, report);
            }
        }
    }

    private void Deliver<T>(T receiver, Action<T, Finger> report)
    {
        try
        {
            report(receiver, Finger);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
