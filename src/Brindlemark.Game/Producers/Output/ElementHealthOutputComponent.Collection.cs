/*
 * Puts the rewards held in CollectReward on the board. GetReward picks the way: a volcano plays
 * its animation and collects after a delay, any other owner collects at once. Collect then starts
 * the cooling, or leaves it unstarted if room ran out.
 */
namespace Brindlemark.Game;

public sealed partial class ElementHealthOutputComponent
{
    private const float AnnounceAfter = 1;

    /// <summary>
    /// Kept so that another tap during the delay does not schedule a second collection.
    /// </summary>
    private ScheduledCall? eruption;

    public string GetFirstReward() => CollectReward?.Keys.FirstOrDefault() ?? "";

    /// <summary>Puts the waiting rewards on the board. The cooling starts only when all of them have found a cell.</summary>
    public void GetReward()
    {
        if (Element is not ElementWonderItem { IsVolcano: true } volcano)
        {
            Collect(Delivery.Pop);
        }
        else if (eruption is not { IsPending: true })
        {
            volcano.PlayVolcanoGetRewardtAnim();
            eruption = Scheduler.After(ElementWonderItem.EruptionDelay, () => Collect(volcano.Throw), Node);
        }
    }

    private void Collect(Func<Element, Vector2Int, bool> deliver)
    {
        // A volcano gets here only after its delay, and may have left its cell by then.
        if (Element.Cell is not { CellPos: var from })
        {
            return;
        }

        var (placed, hadRoom) = CollectReward.HandOut(reward => deliver(reward, from));
        foreach (var reward in placed)
        {
            ReactiveUtils.Delay(AnnounceAfter, () => Announce(reward), showMask: true);
        }

        Element.SetRewardFormEnable(Element.HasReward());
        if (!hadRoom)
        {
            // With no cooling begun, the next tap goes to the remaining rewards first.
            return;
        }

        Element.ShowRewardFlashEff();
        if (placed.Count > 0 && Element is ElementWonderItem)
        {
            GameEntry.Sound.PlayUISound(UiSound.WonderOutput);
        }

        (ProductCuntDownTime, CoolCuntDownTime) = (NotRunning, Now + cool);
        Element.StartCooling(cool);
    }
}
