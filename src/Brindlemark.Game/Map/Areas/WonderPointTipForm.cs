/*
 * Builds a dialog with three cards in a row, joined by arrows. Build places them through AddStep,
 * and both the panel's own button and the dimmed surround lead to Close.
 */
namespace Brindlemark.Game;

/// <summary>Explains in three pictures where wonder points come from and what they buy. A tap anywhere closes it.</summary>
public sealed class WonderPointTipForm : UGuiForm
{
    private const float CardWidth = 250;
    private const float CardStep = 300;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 960, 450, TextId.WonderPointTipTitle, Close, closeOnDim: true).Node;
        panel.Add(new Button(Close) { Feedback = false });
        AddStep(panel, -1, "element_wonder_fountain_3_ui", TextId.WonderPointTipEarn);
        AddStep(panel, 0, "icon_wonder", TextId.WonderPointTipCollect);
        AddStep(panel, 1, "icon_unlock", TextId.WonderPointTipSpend);
        Kit.TapToContinue(Node);
    }

    private static void AddStep(Node panel, int place, string picture, int textId)
    {
        // Places -1, 0 and 1 become Step1 to Step3 at x = -300, 0 and 300.
        var card = Kit.Card(panel, $"Step{place + 2}", CardWidth, 330).At(place * CardStep, -12);
        var slot = Kit.Slot(card, "Slot", CardWidth - 2 * Kit.Gap, 170, golden: place == 0).At(0, 64);
        Kit.Icon(slot, "Icon", picture, place < 0 ? 156 : 120);
        Kit.Body(card, "Text", textId).At(0, -90).Sized(CardWidth - 2 * Kit.Gap, 120);
        if (place < 1)
        {
            // Half a step is 150 from the card's middle, and the card ends at 125, so the arrow
            // sits in the middle of the 50 wide gap. The last card has none.
            Kit.Icon(card, "Next", "icon_right", 44).At(CardStep / 2, 64);
        }
    }
}
