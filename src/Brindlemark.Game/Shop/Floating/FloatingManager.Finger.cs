/*
 * Turns finger input into holding, dragging and tapping one floating object of this kind.
 * OnFingerDown picks the object and reports whether there was one, updates drag it, and OnFingerUp
 * releases it and decides whether the touch was a tap.
 */
namespace Brindlemark.Game;

public abstract partial class FloatingManager<T>
{
    private const double LongestTapSeconds = 0.16;

    private FloatingObject? held;
    private double heldSince;

    public bool OnFingerDown(Vector3 worldPoint)
    {
        held = objects.Find(floating => floating.Node.ActiveInHierarchy && floating.IsNear(worldPoint));
        if (held is null)
        {
            return false;
        }

        heldSince = Time.RealtimeSinceStartup;
        held.Grab(worldPoint);
        RetireHands();
        return true;
    }

    public void OnFingerUpdate(Vector3 worldPoint) => held?.DragTo(worldPoint);

    public void OnFingerUp()
    {
        var released = held;
        LetGo();
        // The object may have been removed while held, hence the check that it is alive. A touch
        // of 0.1 seconds is a tap, one of 0.16 or more only a drag.
        if (released is { IsAlive: true } && Time.RealtimeSinceStartup - heldSince < LongestTapSeconds)
        {
            released.Tap();
        }
    }

    public void LetGo()
    {
        held?.Drop();
        held = null;
    }

    /// <summary>Once the player has touched an object of any kind, none needs a hand to point at it.</summary>
    private static void RetireHands()
    {
        if (User.floatingObjectShowGuide)
        {
            User.floatingObjectShowGuide = false;
            FloatingObjectManager.Instance.ShowHands(false);
            DiamondAdFloatObjectManager.Instance.ShowHands(false);
            AdFloatObjectManager.Instance.ShowHands(false);
        }
    }
}
