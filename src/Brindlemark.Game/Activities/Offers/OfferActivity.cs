namespace Brindlemark.Game;

/// <summary>An activity that offers packs.</summary>
public abstract class OfferActivity : GameActivityBase
{
    public bool IsOnOffer => Status is ActivityStatus.ReadyToStart or ActivityStatus.Started;

    /// <summary>The newcomer sale's record once it is over; until then a new player gets no other offer.</summary>
    protected static ActivityData? FinishedFreshManSale =>
        GameActivityManager.Instance.RecordOf(ActivityType.FreshManSale) is { Status: ActivityStatus.Finished } sale ? sale : null;

    /// <summary>Takes a pack for the reward form to grant. That form shows one pack at a time, so a second taking is ignored.</summary>
    public bool Take(OfferRecord offer)
    {
        if (!IsOnOffer || GameEntry.UI.IsOpenOrComing(UIFormId.BuySuccessFrom))
        {
            return false;
        }

        // Recorded with the taking, not by the form: a quit before the form has opened must not lose the pack.
        GameEntry.UI.OpenUIForm(UIFormId.BuySuccessFrom, new TakenOffer(offer, PendingRewards.Record(offer.Content)));
        GameActivityManager.Instance.ReportOfferTaken(offer.ProductId);
        return true;
    }

    /// <summary>The player took a pack, of this activity or from anywhere else.</summary>
    protected internal abstract void OnOfferTaken(string productId);
}
