/*
 * Carries a workshop through one production. Produce takes payment, rolls the yield and starts the
 * countdown; its end leads to ProduceOver, which offers the output, and GetReward places it and
 * starts the cooling that CoolingOver ends. ElementState ties the steps together, moving from None
 * through Collecting, RewardNotGet and Cooling back to None, while a saved building re-enters at
 * its stored step.
 */
namespace Brindlemark.Game;

public sealed partial class ElementFunctionBuliding
{
    private const float ExpFliesAfter = 1;

    private int produceSoundId;

    /// <summary>The row that gives a production's cost, time and yield.</summary>
    public DRElementOutput Output => ElementOutputConfig.Row(DrElementFunctionBuliding.Product);

    /// <summary>Pays for a production and starts it; with <paramref name="continueProduce"/>, resumes a saved one.</summary>
    public void Produce(bool continueProduce = false)
    {
        // The state is checked before Pay, so a busy building is not charged. A resumed production
        // skips Pay, because it was charged when it began.
        if (ElementState != ElementState.None || (!continueProduce && !Pay()))
        {
            return;
        }

        IsProduce = true;
        produceSoundId = GameEntry.Sound.PlayUISound(UiSound.Producing);
        UseWorker(isCollect: true);
        (OriElementState, ElementState) = (ElementState, ElementState.Collecting);
        CollectReward = ElementOutputConfig.Roll(Output.Id);
        StartCountDown(continueProduce ? StoreCountDownTime : Output.SecondsAt(), showTimerForm: true);
        Fire(new FinishGuiderStepEventArgs(StepFinish.BuildingStarted, ElementId.ToText()));
    }

    public override void GetReward()
    {
        if (ElementState != ElementState.RewardNotGet)
        {
            return;
        }

        PlaceWaitingRewards();
        // When there is no room for everything, the state stays RewardNotGet and a later tap
        // places the rest; cooling and experience come only with the last piece.
        SetRewardFormEnable(HasReward());
        if (HasReward())
        {
            return;
        }

        PlayClip(ElementClips.Shake);
        StartCooling(DrElementFunctionBuliding.Cooling);

        // Only the flight waits: the experience is saved together with the collection.
        var exp = Output.ExpAt();
        GameEntry.User.AddExpLogic(exp);
        ReactiveUtils.Delay(ExpFliesAfter, () => GameEntry.User.PlayAddExpAnim(exp, Node), showMask: true);
    }

    private bool Pay()
    {
        var canPay = IsOnBoard && ProductionEnergy.Check(Output.EnergyAt(), this);
        if (canPay)
        {
            ProductionEnergy.Spend(Output.EnergyAt(), this);
        }

        return canPay;
    }

    private void ProduceOver()
    {
        IsProduce = false;
        ReturnWorker();
        QuestMessages.Send(QuestMessages.FunctionBuildCollect);
        OfferOutput();
        if (produceSoundId > 0)
        {
            GameEntry.Sound.StopUISound(produceSoundId);
        }
    }

    private void OfferOutput()
    {
        ElementState = ElementState.RewardNotGet;
        SetRewardFormEnable(true);
    }

    private void StartCooling(float seconds)
    {
        // Set before the countdown starts, since CountDownOver picks its branch by the state. The
        // seconds are the full cooling after a collection, or the saved rest on a resume.
        ElementState = ElementState.Cooling;
        ShowGray(seconds > 0);
        StartCountDown(seconds, showTimerForm: true);
    }

    private void CoolingOver()
    {
        ElementState = ElementState.None;
        ShowGray(false);
        ShowIdle();
    }
}
