/*
 * Takes a castle furnishing through its lock: a tap opens the activate form, Activate starts the
 * countdown, CountDownOver plays its end, and LockTimeOver unlocks the piece and pays its
 * experience half a second later. StartUp settles the state that these steps go by, either locked
 * or taken from the save. As the target of a merge, a piece must be in state None.
 */
namespace Brindlemark.Game;

/// <summary>A furnishing for the castle, made by the function buildings and asked for by story tasks and orders.</summary>
public sealed class ElementCastleItem : MergeElement
{
    private const float ColoursReturnAfter = 0.5f;

    public DRElementCastleItem DrElementCastleItem => (DRElementCastleItem)Row;

    /// <summary>The result brings its experience at once, and again when it opens if its row makes it start locked.</summary>
    public override Element GetCompoundElement()
    {
        var result = MakeResult(((DRElementCastleItem)NextRow).UserExp);
        result.IsCompouse = true;
        return result;
    }

    public override bool CanShowSellBtn() => DrElementCastleItem.Price > 0;

    public override void Sale() => SellFor(DrElementCastleItem.Price);

    public override void OnClickElement()
    {
        if (!OfferSpeedUp() && ElementState == ElementState.Lock)
        {
            ActivateForm.Instance.OpenForm(this);
        }
    }

    public override void Activate() => StartUnlockCountDown();

    public override void ReduceLockTime(float seconds) => LockTime -= seconds;

    public override void CountDownOver()
    {
        if (ElementState == ElementState.UnLocking)
        {
            PlayClip(ElementClips.Renew);
            GameEntry.Sound.PlayUISound(UiSound.UnlockDone);
            Later(ColoursReturnAfter, LockTimeOver);
        }
    }

    protected override void StartUp()
    {
        base.StartUp();
        if (StartLocked())
        {
            return;
        }

        // UnStored means that no state was saved, so a new piece starts as None; a saved state is
        // kept as it is.
        ElementState = StoreElementState == ElementState.UnStored ? ElementState.None : StoreElementState;
        if (ElementState == ElementState.None)
        {
            GameEntry.LGlobaData.GetElement(this);
        }
    }

    protected override bool Accepts(MergeElement target) => target.ElementState == ElementState.None;

    private void LockTimeOver()
    {
        // Half a second has passed since CountDownOver, so the state is tested again: experience
        // is paid only if the piece is still unlocking.
        if (ElementState == ElementState.UnLocking)
        {
            FinishUnlock();
            GameEntry.User.AddExp(DrElementCastleItem.UserExp);
        }
    }
}
