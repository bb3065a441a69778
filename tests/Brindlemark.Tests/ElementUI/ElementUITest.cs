using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A swept start area, with what the tests of marks, panels and bubbles have in common.</summary>
public abstract class ElementUITest : ElementTest
{
    protected const int PocketWatch = 110104;

    /// <summary>A lodge in the hand that is being unlocked.</summary>
    protected ElementItem StartUnlocking(float seconds)
    {
        var lodge = PutLocked(Lodge, Hand);
        lodge.LockTime = seconds;
        lodge.Activate();
        return lodge;
    }

    /// <summary>Taps a cell and waits until the form that this opens has faded in.</summary>
    protected void OpenByTap<T>(Vector2Int cell)
        where T : UGuiForm
    {
        Game.TapCell(cell);
        Game.WaitForForm<T>();
        Game.Wait(0.4);
    }
}
