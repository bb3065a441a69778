/*
 * A building that runs out ends in one of two ways. With a remove reward in its output row,
 * Produce turns the last production into a timed removal: CountDownOver plays the crumble, and
 * LeaveChest then clears the ground and creates the reward. Without one, each production runs
 * through the base class, which calls ProduceCountLimit once the last output is collected.
 */
namespace Brindlemark.Game;

/// <summary>A tree, a rock or another resource. Its last production may clear it away and leave a chest; some never run out.</summary>
public sealed class ResourceElement : CollectElement
{
    private const float CrumbleSeconds = 0.4f;

    /// <summary>The building first stands up straight, and then the dust comes.</summary>
    private const float StandsUpSeconds = 0.1f;
    private const float CrittersSeconds = 5;
    private const string TreePictures = "element_resource_tree";

    private bool isCrumbling;

    public override bool IsUnlimitResource() => DRElements.IsUnlimited;

    public override bool CanShowSellBtn() =>
        DRElements.Price > 0 && ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(DRElements.UnlockSell);

    public override bool Produce()
    {
        // With 5 productions allowed and a remove reward set, the removal comes up once 4 have
        // started.
        if (!ReadyGetRemoveReward())
        {
            return base.Produce();
        }

        if (!CouldProduce())
        {
            return false;
        }

        // The cost must be read before the count reaches its limit, since GetCurrentUsePower gives
        // 0 from there on.
        UserDataManager.Instance.AddReward(RewardType.POWER, -GetCurrentUsePower(), Node);
        ProduceCount = AllProduceCount;
        GameEntry.Sound.PlayUISound(UiSound.WorkStart);
        StartWork(ElementState.Removeing, DRElementOutput!.SecondsAt(AllProduceCount - 1));
        return true;
    }

    public override void CountDownOver()
    {
        // The state stays Removeing while the building crumbles, so another call here would
        // schedule a second LeaveChest.
        if (isCrumbling)
        {
            return;
        }

        base.CountDownOver();
        if (ElementState == ElementState.Removeing)
        {
            isCrumbling = true;
            Fire(new FinishGuiderStepEventArgs(StepFinish.ResourceCleared, ""));
            PlayClip(ProducerClips.Crumble);
            Later(StandsUpSeconds, () => PlayEffectOnSpot(Effects.Dissolve));
            Later(CrumbleSeconds, LeaveChest);
        }
    }

    protected override void StartUp()
    {
        base.StartUp();
        TakeSaleTip();
    }

    protected override void ProduceCountLimit()
    {
        PlayEffectOnSpot(Effects.Dissolve);
        ClearGround();
    }

    private void LeaveChest()
    {
        if (SpriteName.Contains(TreePictures, StringComparison.Ordinal) && Rng.Effects.Range(0, 2) == 0)
        {
            PlayEffectOnSpot(ProducerEffects.Critters, CrittersSeconds);
        }

        // Read now, because the reward needs the position after ClearGround has deleted the
        // building.
        var home = Cell!.CellPos;
        ClearGround();
        GameEntry.UtilityTools.GetRemoveReward(DRElements.ProductId, home);
        GameEntry.Sound.PlayUISound(UiSound.Removed);
    }

    /// <summary>Removes the building, and with it the fog that it held back.</summary>
    private void ClearGround()
    {
        // The cells are copied before Delete, as they are unlocked only once the building is gone.
        var ground = Cells.ToList();
        Delete();
        ground.ForEach(cell => cell.Unlock(force: true, needAni: true));
        Map.Instance.RefreshLockMap();
    }
}
