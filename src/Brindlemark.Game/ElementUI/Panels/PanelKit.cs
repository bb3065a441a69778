namespace Brindlemark.Game;

/// <summary>The rows that the panels over the board are made of.</summary>
public static class PanelKit
{
    public const float Width = 210;

    public static Label Title(Node column, Caption text = default) => Kit.Name(column, "Tip", text, 22).Sized(Width, 30);

    /// <summary>A duration on a pill with a clock. Answers the label; its parent is the row.</summary>
    public static Label Time(Node column) => Kit.Pill(column, "TimeText", 150, "icon_clock");

    /// <summary>A button that is to show a price in energy.</summary>
    public static TextButton EnergyButton(Node column, string name, Action clicked) =>
        Kit.Button(column, name, "", ButtonStyle.Confirm, clicked, Width).Show("", "icon_energy");

    /// <summary>A button that uses the pocket watch; see <see cref="OfferWatch"/>.</summary>
    public static TextButton WatchButton(Node column, Action clicked) =>
        Kit.Button(column, "WorkerButton", TextId.FinishNow, ButtonStyle.Plain, clicked, Width);

    /// <summary>Shows the button with the player's pocket watch on it, or hides it when there is none or it would be of no use.</summary>
    public static void OfferWatch(this TextButton button, bool isOfUse = true)
    {
        var watch = isOfUse ? ElementGenerator.Instance.GetTimeWatch() : null;
        button.Shown(watch is not null).Icon = watch?.GetUISprite();
    }
}
