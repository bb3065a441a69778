/*
 * Drives a workshop by its ElementState. StartUp records the building as owned, then leaves it
 * locked or lets Resume pick up the saved state; after that, taps arrive in OnClickElement and
 * ended countdowns in CountDownOver, and both branch on the state. The production steps they call
 * move the state on, and ShowIdle offers the next production once a large building is free again.
 * A state must therefore be set before its countdown is started.
 */
namespace Brindlemark.Game;

/// <summary>The workshop at the end of a building chain. It produces for energy, and cools down after each collection.</summary>
public sealed partial class ElementFunctionBuliding : Element
{
    private const float CoolingGray = 0.7f;
    private const float GrayFadeSeconds = 0.5f;

    private SpriteRenderer? spriteGray;

    public DRElementItem ElementItem => (DRElementItem)Row;

    public DRElementFunctionBuliding DrElementFunctionBuliding => Tables.ElementFunctionBuliding[ElementItem.Wonder];

    protected override int? SoftHintKind => SoftHint.FunctionBuilding;

    /// <summary>
    /// A Product of zero or less means a building that makes nothing: taps and ShowIdle then open
    /// no form.
    /// </summary>
    private bool HasProduct => DrElementFunctionBuliding.Product > 0;

    public override bool CanProduce() => true;

    public override void Activate() => StartUnlockCountDown();

    public override void OnClickElement()
    {
        if (OfferSpeedUp())
        {
            return;
        }

        switch (ElementState)
        {
            case ElementState.None when HasProduct:
                ExploreForm.Instance.OpenForm(this);
                break;
            case ElementState.RewardNotGet:
                GetReward();
                break;
            case ElementState.Lock:
                ActivateForm.Instance.OpenForm(this);
                break;
            case ElementState.UnLocking:
                UnSelect();
                break;
        }
    }

    public override void CountDownOver()
    {
        switch (ElementState)
        {
            case ElementState.Collecting:
                ProduceOver();
                break;
            case ElementState.Lock or ElementState.UnLocking:
                PlayUnlock();
                break;
            case ElementState.Cooling:
                CoolingOver();
                break;
        }
    }

    protected override void StartUp()
    {
        base.StartUp();
        AddOwned(ElementItem);
        // Without a product a saved production cannot go on, as Produce would look up an output
        // row for it, so the saved state and yield are dropped before Resume reads them.
        if (!HasProduct && StoreElementState is ElementState.Collecting or ElementState.Cooling)
        {
            (StoreElementState, CollectReward) = (ElementState.None, null);
        }

        if (!StartLocked())
        {
            GameEntry.LGlobaData.GetElement(this);
            Resume();
        }

        if (StoreElementState == ElementState.UnStored)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.composite_element, ("element_id", ElementId), ("userlevel", GameEntry.User.level));
            Fire(new ShowMergerRewardEventArgs(ElementItem.Type));
        }

        ShowSoftGuide(IsInTheOpen && NewUserGuideManager.Instance.ShowSoftGuide(SoftHint.FunctionBuilding, ElementId));
        Fire(new GetFunctionElementEventArgs());
    }

    private void Resume()
    {
        // Produce refuses any state but None, so this has to come before the switch. UnStored
        // matches no case and stays None without opening the form.
        ElementState = ElementState.None;
        switch (StoreElementState)
        {
            case ElementState.None:
                ShowIdle();
                break;
            case ElementState.Collecting:
                Produce(continueProduce: true);
                break;
            case ElementState.RewardNotGet:
                OfferOutput();
                break;
            case ElementState.Cooling:
                StartCooling(StoreCountDownTime);
                break;
        }
    }

    private void PlayUnlock()
    {
        ElementState = ElementState.None;
        PlayClip(ElementClips.Renew);
        PlayEffect(Effects.Unlocked);
        GameEntry.Sound.PlayUISound(UiSound.UnlockDone);
        UIFormStateManger.Instance.PushState(UIFormStateType.ItemMaxLevelCreatedFormState, this);
        Later(ProducerClips.RenewHidden, LockTimeOver);
    }

    private void LockTimeOver()
    {
        // The building has been usable since its countdown ended, and may be at work already.
        var state = ElementState;
        FinishUnlock();
        // A production begun while the clip played is Collecting here; writing that back after
        // FinishUnlock keeps it running, and ShowIdle then does nothing.
        ElementState = state;
        ShowIdle();
    }

    /// <summary>A large building that has nothing to do offers its production by itself.</summary>
    private void ShowIdle()
    {
        // Both sides must exceed one cell: 2 by 2 qualifies, 1 by 2 does not.
        if (ElementState == ElementState.None && IsInTheOpen && HasProduct && Width > 1 && Height > 1)
        {
            ExploreForm.Instance.OpenForm(this);
        }
    }

    private void ShowGray(bool show)
    {
        // The grey picture is made at the first cooling and kept. It starts at alpha 0 so that it
        // fades in; before any cooling, a call to hide it does nothing.
        if (show && spriteGray is null)
        {
            spriteGray = ElementTemplates.AddPicture(SpriteNode, "SpriteGray", Row.BoardSprite, order: 1);
            (spriteGray.Filter, spriteGray.Alpha) = (SpriteFilter.Gray, 0);
        }

        // Stops a fade still running, so that it cannot pull the alpha against the new one.
        spriteGray?.KillTweens();
        spriteGray?.FadeTo(show ? CoolingGray : 0, GrayFadeSeconds);
    }
}
