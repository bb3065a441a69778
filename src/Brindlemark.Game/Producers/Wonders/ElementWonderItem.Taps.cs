/*
 * Decides what a tap does, first by the wonder's state and, when it is idle, by the outputs it
 * has. OnClickElement picks the branch; an idle tap goes through TapIdle to ClickOutPut, and
 * OpenPanel is tried only if no output takes it. The gift uses the same path: OfferMergeReward
 * rolls it and sets RewardNotGet, and taps then go to PutMergeReward until nothing is left and the
 * state returns to None.
 */
namespace Brindlemark.Game;

public sealed partial class ElementWonderItem
{
    // The panels that a row's UpdateInfo names.
    private const int EnergyPanel = -1;
    private const int UpgradePanel = 1;
    private const int TopLevelPanel = 999;

    public override void GetReward() => OnClickElement();

    /// <summary>
    /// The energy output's reward comes first; a null or empty key there falls through to the auto
    /// reward. Nothing waiting gives "", never null, and callers compare with that.
    /// </summary>
    public override string GetFirstReward() =>
        ElementHealthOutputComponent?.GetFirstReward() is { Length: > 0 } key ? key : ElementAutoRewardComponent?.GetFirstReward() ?? "";

    /// <summary>The mark shows exactly while an idle wonder has something waiting, whatever <paramref name="enable"/> says.</summary>
    public override void SetRewardFormEnable(bool enable) =>
        base.SetRewardFormEnable(ElementState == ElementState.None && GetFirstReward() != "");

    public override void OnClickElement()
    {
        // During these two guides a tap does nothing in any state, and neither does GetReward,
        // which comes through here.
        if (NewUserGuideManager.Instance.IsGuide(GuideId.PocketWatch) || NewUserGuideManager.Instance.IsGuide(GuideId.MagicHammer))
        {
            return;
        }

        switch (ElementState)
        {
            case ElementState.RewardNotGet:
                PutMergeReward();
                break;
            case ElementState.Collecting or ElementState.Cooling:
                OfferSpeedUp();
                break;
            case ElementState.Lock:
                ActivateForm.Instance.OpenForm(this);
                break;
            case ElementState.None:
                TapIdle();
                break;
            default:
                OpenPanel();
                break;
        }
    }

    /// <summary>The reward of one charge. What does not fit on the board is dropped.</summary>
    public override bool GetClickReward()
    {
        var outputId = DrElementWonderItem.ClickOutput;
        if (outputId <= 0 || Cell is not { CellPos: var from })
        {
            return false;
        }

        ShowActivatingEff();
        // With nothing placed the charge earns no experience and no quest progress, though the
        // activating effect has already played.
        if (ElementOutputConfig.Roll(outputId).HandOut(reward => Delivery.Pop(reward, from)).Placed.Count == 0)
        {
            return false;
        }

        GameEntry.User.AddExp(ElementOutputConfig.Row(outputId).ExpAt(), Node);
        ShowRewardFlashEff();
        QuestMessages.Send(QuestMessages.WonderCollect);
        return true;
    }

    private void TapIdle()
    {
        ReportUse();
        if (!ClickOutPut())
        {
            OpenPanel();
        }
    }

    /// <summary>Lets the first output that has a use for the tap take it.</summary>
    private bool ClickOutPut()
    {
        // A click output takes the tap by merely existing, whatever its GetReward did, so the
        // other two are asked only without one.
        ElementClickOutputComponent?.GetReward();
        return ElementClickOutputComponent is not null
            || ElementHealthOutputComponent?.OnClick() == true
            || ElementAutoRewardComponent?.TryGetStorageAutoRewardElement() == true;
    }

    private void OpenPanel()
    {
        switch (DrElementWonderItem.UpdateInfo)
        {
            // The condition guards both values: with a reward waiting or a production running,
            // neither 1 nor 999 opens anything. A wonder without an energy output passes the
            // production test, since null is not true.
            case UpgradePanel or TopLevelPanel when GetFirstReward() == "" && ElementHealthOutputComponent?.IsOnProduct() != true:
                ElementUpgradeDetailForm.Instance.OpenForm(this);
                ReportUse();
                break;
            case EnergyPanel when ElementHealthOutputComponent is { } output:
                EnergyOutPutForm.Instance.OpenForm(output);
                break;
        }
    }

    private void ReportUse() => Fire(new FinishGuiderStepEventArgs(StepFinish.JarTappedOrWonderProduced, GuideKey));

    /// <summary>The gift that a wonder holds when it first stands on the board. The emptied map marks it as given.</summary>
    private void OfferMergeReward()
    {
        if (DrElementWonderItem.MergeReward > 0 && CollectReward is null)
        {
            ElementState = ElementState.RewardNotGet;
            CollectReward = ElementOutputConfig.Roll(DrElementWonderItem.MergeReward);
        }

        // Must follow the state change: under RewardNotGet the override turns this true into
        // false, so a gift shows the glow instead of the mark.
        SetRewardFormEnable(true);
        if (ElementState == ElementState.RewardNotGet)
        {
            ShowProductionGlow();
        }
    }

    private void PutMergeReward()
    {
        Delivery.Spill(CollectReward, Cell!.CellPos, findSameCell: true, limit: 1);
        GameEntry.Sound.PlayUISound(UiSound.CollectReward);
        ShowActivatingEff();
        // The limit of 1 keeps one tap from emptying a larger gift, so the state stays
        // RewardNotGet until a tap leaves nothing.
        if (!HasReward())
        {
            ElementState = ElementState.None;
            ShowSoftGuide(false);
            SetRewardEff(false);
            RestartWaits();
        }
    }
}
