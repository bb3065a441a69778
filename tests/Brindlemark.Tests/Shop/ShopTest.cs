using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A player past the tutorial, and the gestures that the shops' tests share.</summary>
public abstract class ShopTest : BoardTest
{
    protected const double FormSeconds = 0.5;

    protected static ShopManager Shop => ShopManager.Instance;

    /// <summary>Everything in the saved bubbles, as "type_id_count".</summary>
    protected static string[] InBubbles() =>
        [.. User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Select(one => $"{one.RewardType}_{one.RewardId}_{one.RewardCount}")];

    protected void Open(UIFormId form)
    {
        GameEntry.UI.OpenUIForm(form);
        Game.Wait(FormSeconds);
    }

    /// <summary>Taps, and lets the forms open or close.</summary>
    protected void Press(string path)
    {
        Game.Tap(path);
        Game.Wait(FormSeconds);
    }

    protected void PressTwice(string path)
    {
        var point = Game.PointOf(Game.WaitFor(path));
        Game.Click(point);
        Game.Click(point);
        Game.Wait(FormSeconds);
    }

    /// <summary>Lets time pass with the game open, and waits for the next tick.</summary>
    protected void Pass(TimeSpan time)
    {
        Game.Sleep(time);
        Game.Wait(1.1);
    }

    protected void ComeBackAfter(TimeSpan time)
    {
        Game.Away(time);
        Game.Wait(2);
    }
}
