namespace Brindlemark.Game;

/// <summary>Unwraps a taken pack; it is opened with its <see cref="OfferRecord"/>.</summary>
public sealed class BuySuccessFrom : RewardListForm
{
    private OfferRecord? offer;

    protected override void Build() => BuildList(TextId.PackTakenTitle, TextId.PackTaken);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        offer = userData as OfferRecord;
        Offer(offer?.Content ?? [], index => offer!.PictureAt(index));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new BuySuccessFromCloseEventArgs(offer?.ProductId ?? ""));
    }
}
