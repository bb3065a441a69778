/*
 * Builds a dialog with one card for each rule: an icon on a golden slot above its text. A derived
 * form calls BuildRules from its Build.
 */
namespace Brindlemark.Game;

/// <summary>Explains an activity on three pictured cards. A tap anywhere closes it.</summary>
public abstract class RulesForm : UGuiForm
{
    protected void BuildRules(int title, IEnumerable<(string Icon, int Text)> rules)
    {
        var panel = Kit.Dialog(Node, 900, 460, title, close: null).Node;
        var cards = Kit.Row(panel, "Rules").At(0, -14);
        foreach (var (icon, text) in rules)
        {
            var card = Kit.Card(cards, "Rule", 260, 330);
            var slot = Kit.Slot(card, "Slot", 232, 170, golden: true).At(Anchor.Top, 0, -99);
            Kit.Rays(slot, 170);
            Kit.Icon(slot, "Icon", icon, 128);
            Kit.Body(card, "Text", text).Sized(228, 124).At(Anchor.Bottom, 0, 78);
        }

        Kit.TapToContinue(Node);
        // The dialog has no close action of its own, so this layer takes the tap; clear colour
        // keeps the cards visible.
        Kit.Dim(Node, Close, "Anywhere").Node.Require<Image>().Color = Color.Clear;
    }
}
