/*
 * Turns a leftover item into a reward that the player collects with a tap. ShowReward, reached
 * through the subscription in ElementGenerator, makes an idle item offer its compensation at once;
 * in another state the item only gets its output rolled, which LockTimeOver later takes as the
 * sign to make the offer. GetReward places what fits and removes the item once nothing is owed.
 */
namespace Brindlemark.Game;

// Once the function building stands, the items one level below it can no longer merge and hold a reward instead.
public sealed partial class ElementItem
{
    public void ShowReward(ShowMergerRewardEventArgs e)
    {
        if (IsConsumed || e.Type != DrElementItem.Type || DrElementItem.Compensation <= 0 || !IsMaxCanMergeLevel())
        {
            return;
        }

        SetMergeTipShow(false);
        if (ElementState == ElementState.None)
        {
            OfferCompensation();
        }
        else
        {
            RollCompensation();
        }
    }

    public override void GetReward()
    {
        if (ElementState != ElementState.RewardNotGet || Cell is not { CellPos: var home })
        {
            return;
        }

        RollCompensation();
        var (placed, hadRoom) = PlaceWaitingRewards();
        if (hadRoom)
        {
            GameEntry.Sound.PlayUISound(UiSound.CollectReward);
        }

        if (HasReward())
        {
            RewardForm.RefreshRewardIcon();
            RefreshInfoForm(isOpen: true);
            return;
        }

        ElementState = ElementState.None;
        Delete();
        // Delete comes first so that the last element placed can move onto the cell the item
        // leaves; if nothing was placed, nothing moves.
        if (placed is [.., var last])
        {
            Map.Instance.PutElementOnMap(last, home);
        }
    }

    private void OfferCompensation()
    {
        ElementState = ElementState.RewardNotGet;
        SetRewardFormEnable(true);
    }

    private void RollCompensation()
    {
        // A reward still waiting is kept, so an item whose hand-out ran out of room does not roll
        // again on the next tap.
        if (!HasReward() && Tables.ElementOutput.Find(DrElementItem.Compensation) is { } output)
        {
            CollectReward = GameEntry.UtilityTools.GetProduceReward(output, 0, false, false);
        }
    }
}
