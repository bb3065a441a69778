/*
 * Shows a help dialog with three pictured steps joined by arrows, a card of text, and a button
 * that closes it.
 */
namespace Brindlemark.Game;

/// <summary>Explains the daily tasks.</summary>
public sealed class DailyTaskIntroduceForm : UGuiForm
{
    /// <summary>
    /// The order is the order on screen. The arrow before the first icon is hidden, and the last
    /// icon gets the golden slot, so a step added at the end takes over the gold.
    /// </summary>
    private static readonly string[] Steps = ["icon_tasks", "icon_calendar", "icon_gift"];

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 720, 520, TextId.DailyTaskHelpTitle, Close, closeOnDim: true).Node;
        var row = Kit.Row(panel, "Steps").At(0, 120);
        foreach (var (index, icon) in Steps.Index())
        {
            Kit.Icon(row, "Arrow", "icon_right", 44).Shown(index > 0);
            Kit.Icon(Kit.Slot(row, "Step", 128, 128, golden: index == Steps.Length - 1), "Icon", icon, 104);
        }

        Kit.Body(Kit.Card(panel, "Card", 630, 164).At(0, -42), "Tip", TextId.DailyTaskHelp).Stretch(22, 14, 22, 12);
        Kit.Button(panel, "ConfirmButton", TextId.Confirm, clicked: Close).At(Anchor.Bottom, 0, 84);
    }
}
