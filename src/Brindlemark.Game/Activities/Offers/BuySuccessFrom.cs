/*
 * Lists the lines of a taken pack and, on closing, announces the pack's product id, or an empty
 * one if the form was opened without a TakenOffer.
 */
namespace Brindlemark.Game;

/// <summary>Unwraps a taken pack; it is opened with a <see cref="TakenOffer"/>.</summary>
public sealed class BuySuccessFrom : RewardListForm
{
    private OfferRecord? offer;

    protected override void Build() => BuildList(TextId.PackTakenTitle, TextId.PackTaken);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var taken = userData as TakenOffer;
        // Kept until the form closes, because the close event names the pack.
        offer = taken?.Offer;
        Offer(taken?.Lines ?? [], index => offer!.PictureAt(index));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new BuySuccessFromCloseEventArgs(offer?.ProductId ?? ""));
    }
}
