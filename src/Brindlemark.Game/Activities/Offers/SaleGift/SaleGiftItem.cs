/*
 * Draws one pack with its contents, discount and remaining takings, and lets the player take it.
 * The button only calls the activity's Take; the count changes when the activity's refresh event
 * reaches SaleGiftForm, which calls RefreshCount.
 */
namespace Brindlemark.Game;

/// <summary>One pack of the sale gift, as a market stall.</summary>
public sealed class SaleGiftItem(SaleGiftActivity gift, DRSaleGiftProducts pack) : Component
{
    /// <summary>
    /// Also the carousel's page width, so it sets the distance between neighbouring stalls.
    /// </summary>
    public const float Width = 340;

    private const int Showpieces = 2;
    private const float ShowpieceSize = 128;

    private Label count = null!;
    private TextButton take = null!;
    private TextButton taken = null!;

    public DRSaleGiftProducts Pack => pack;

    public static SaleGiftItem Create(Node parent, SaleGiftActivity gift, DRSaleGiftProducts pack) =>
        Kit.Picture(parent, "GiftItem" + pack.Id.ToText(), pack.Bg).Node.Add(new SaleGiftItem(gift, pack));

    public void RefreshCount()
    {
        // With a limit of 3 and one taking, 2 are left and the take button shows. At 0 the spent
        // button replaces it; the two conditions are opposites, so one button is visible at a
        // time.
        var left = pack.Limit - gift.TimesTaken(pack.ProductId);
        count.SetLocalizationText(TextId.SaleGiftLeft, left, pack.Limit);
        take.Shown(left > 0);
        taken.Shown(left <= 0);
    }

    protected override void OnCreate()
    {
        var offer = OfferRecord.Of(pack);
        var mainRow = Kit.Row(Node, "RewardItems", spacing: 12).At(0, 66);
        ActivityKit.ShowPack(offer, Showpieces, mainRow, Kit.Row(Node, "RewardContent", spacing: 8).At(0, -60), ShowpieceSize, bareCounts: true);
        var badge = ActivityKit.SaleBadge(Node, 88);
        badge.SetLocalizationText(TextId.SaleGiftDiscount, pack.Discount);
        badge.Node.Parent!.At(Anchor.TopLeft, 34, -44);
        count = Kit.Name(Node, "BuyCount", fontSize: 18).Sized(260, 26).At(Anchor.Bottom, 0, 104);
        take = Kit.Button(Node, "Take", TextId.OfferTake, ButtonStyle.Confirm, () => gift.Take(offer)).At(Anchor.Bottom, 0, 54);
        taken = Kit.Button(Node, "Taken", TextId.OfferTaken, ButtonStyle.Spent).At(Anchor.Bottom, 0, 54);
        // Has to come after the label and both buttons are made, since it writes to all three.
        RefreshCount();
    }
}
