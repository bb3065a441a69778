/*
 * Builds the order board's controls and keeps the ones that the rest of the class updates. Build
 * makes the dialog and one card per slot, then leaves the header and the progress bar to their own
 * methods. The lists fill in index order, so slot, step and chest numbers serve as indices into
 * orderItems, deletedSteps and chests.
 */
namespace Brindlemark.Game;

public sealed partial class OrderForm
{
    private const float StepWidth = 77.6f;
    private const float CardPitch = 226;

    private static readonly Color DeletedStep = Color.Hex(0xA39A96);

    private readonly List<OrderItem> orderItems = [];
    private readonly List<OrderChestItem> chests = [];
    private readonly List<Node> deletedSteps = [];
    private Label cutdownText = null!;
    private Label remainNumText = null!;
    private Label orderScoreCountText = null!;
    private FillBar progress = null!;
    private Node bubbleNode = null!;

    /// <summary>Where order score flies to.</summary>
    public Node orderScoreIcon { get; private set; } = null!;

    protected override void Build()
    {
        // The dialog closes through CloseForm and not Close, because CloseForm refuses while a
        // chest is being opened.
        var panel = Kit.Dialog(Node, 980, 628, TextId.OrderTitle, CloseForm, closeOnDim: true).Node.At(116, -17);
        panel.Child("TitleBG").Sized(480, 104);
        Kit.Portrait(Node, "portrait_veronica", 420).At(Anchor.Bottom, -666, 0);
        BuildHeader(new Node("Header", panel).At(0, 242));
        for (var slot = 0; slot < OrderRules.SlotCount; slot++)
        {
            // Subtracting 1.5 centres four cards on the panel: slots 0 to 3 stand at -339, -113,
            // 113 and 339.
            orderItems.Add(OrderItem.Create(panel, "OrderItem" + slot.ToText()).At((slot - 1.5f) * CardPitch, -76));
        }

        Kit.Body(panel, "BottomTip", TextId.OrderHint, 17).Sized(860, 30).At(0, -267).Color = Palette.SoftText;
        BuildProgress(Kit.Well(panel, "progress", 890, 112).At(0, 161), new Node("Tips", panel).At(0, 28));
        bubbleNode = new Node("BubbleNode", Node).At(-500, 170);
    }

    private void BuildHeader(Node header)
    {
        Kit.IconButton(header, "infoBtn", "ui_info", 46, () => GameEntry.UI.OpenUIForm(UIFormId.OrderTipForm)).At(-420, 0);
        Kit.Body(header, "EndsIn", TextId.OrderEndsIn, 17).Sized(80, 44).At(-353, 0);
        cutdownText = Kit.Pill(header, "Countdown", 136, "icon_clock");
        cutdownText.Node.Parent!.At(-234, 0);

        Kit.Body(header, "Waiting", TextId.OrdersWaiting, 17).Sized(240, 30).At(108, 0).Aligned(Align.Right);
        remainNumText = Kit.Pill(header, "Remain", 46);
        remainNumText.Node.Parent!.At(260, 0);
        orderScoreCountText = Kit.Pill(header, "Score", 118, "icon_order_score");
        orderScoreIcon = orderScoreCountText.Node.Parent!.At(381, 0).Child("Icon");
    }

    private void BuildProgress(Node well, Node tips)
    {
        progress = Kit.Bar(well, "progressBarList", OrderRules.OrdersPerPeriod * StepWidth).At(-10, -33);
        for (var step = 0; step < OrderRules.OrdersPerPeriod; step++)
        {
            // The mark is centred in its step and 8 narrower, so the one for step 0 has its middle
            // at 38.8 and a width of 69.6.
            var deleted = Kit.Picture(progress.Node, "Deleted", "ui_white")
                .Sized(StepWidth - 8, 18).At(Anchor.Left, (step + 0.5f) * StepWidth);
            deleted.Color = DeletedStep;
            deletedSteps.Add(deleted.Node);
            if (step > 0)
            {
                new Node("Divider", progress.Node).Sized(2, 22).At(Anchor.Left, step * StepWidth)
                    .Add(new Image { Color = Palette.WoodLine.WithAlpha(0.5f), RaycastTarget = false });
            }
        }

        // A foreach variable is new in each round, so each chest's click keeps its own index. The
        // counter of a for loop would be shared, and each click would pass its final value.
        foreach (var index in Enumerable.Range(0, OrderRules.ChestCount))
        {
            chests.Add(new OrderChestItem(progress.Node, tips, index, () => ShowTip(index)));
        }
    }
}
