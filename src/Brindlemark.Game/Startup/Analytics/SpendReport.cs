/*
 * Fires a spend_diamond event into the event pool, adding the area the player has unlocked at that
 * moment.
 */
namespace Brindlemark.Game;

/// <summary>Reports what the player spends.</summary>
public static class SpendReport
{
    public static void Diamonds(string boughtWhat, int number) => DataAnalyticsStaticBaseClass.LogTrackingEvent(
        AnalyticsEvent.spend_diamond, ("event_type", boughtWhat), ("number", number), ("unlocked_area", GameEntry.User.unlockedArea));
}
