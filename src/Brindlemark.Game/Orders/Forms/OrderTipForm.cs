/*
 * Builds a static help page: Step lays out three cards in a row and answers the slot that Build
 * fills with icons, and a tap on the backdrop closes the form.
 */
namespace Brindlemark.Game;

/// <summary>Explains the order board in three pictures.</summary>
public sealed class OrderTipForm : UGuiForm
{
    /// <summary>
    /// Cards are 280 wide, so a pitch of 330 puts them at -330, 0 and 330 with gaps of 50, just
    /// enough for the 48-wide arrow.
    /// </summary>
    private const float StepPitch = 330;

    protected override void Build()
    {
        Kit.Dim(Node, Close, "bg");
        var stage = Kit.PopsIn(new Node("Bg", Node));
        Kit.Ribbon(stage, TextId.OrderHelpTitle, 620).Node.Parent!.At(0, 250);

        var gather = Step(stage, -1, TextId.OrderHelpGather);
        Kit.Icon(gather, "Stone", "element_merge_stone_2_ui", 120).At(52, 12);
        Kit.Icon(gather, "Logs", "element_merge_wood_2_ui", 140).At(-38, -12);

        var send = Step(stage, 0, TextId.OrderHelpSend);
        Kit.Icon(send, "Basket", "icon_orders", 150).At(-20, 0);
        Kit.Icon(send, "Energy", "icon_energy", 84).At(66, -34);

        var chests = Step(stage, 1, TextId.OrderHelpChests);
        new OrderChestPicture(chests, 230, OrderChestType.High).Node.At(-20, 0);
        Kit.Icon(chests, "Score", "icon_order_score", 84).At(66, -38);
        Kit.TapToContinue(Node).SetLocalizationText(TextId.OrderContinue);
    }

    /// <summary>A card with its text and an arrow to the next one. Answers the backdrop for its pictures.</summary>
    private static Node Step(Node stage, int place, int text)
    {
        var card = Kit.Card(stage, "Step", 280, 370).At(place * StepPitch, -20);
        Kit.Body(card, "Text", text).Stretch(18, 20, 18, 220);
        // The last card, place 1, has nothing to point to; the others centre the arrow at 165,
        // halfway to the next card.
        if (place < 1)
        {
            Kit.Icon(card, "Arrow", "icon_right", 48).At(StepPitch / 2, 70);
        }

        return Kit.Slot(card, "Picture", 248, 196, golden: place == 1).At(Anchor.Top, 0, -114);
    }
}
