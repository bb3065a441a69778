namespace Brindlemark.Game;

// A magic hammer brings one production at once and for no energy.
public abstract partial class CollectElement
{
    public override bool CanUseProp(Element? element) =>
        !IsLock && DRElements.TakesHammer && element is null or ElementProps { IsMaxLevelQuicklyWorker: true };

    /// <summary>Keeps the building busy while a hammer flies to it.</summary>
    public void StartUseMagic() => IsProduce = true;

    public void UseMagicHammerProduce(ElementProps hammer)
    {
        // A second hammer may have set out before the first one struck: its roll joins the waiting one.
        IsProduce = false;
        CollectReward ??= [];
        CollectReward.AddCounts(Roll(Math.Min(ProduceCount, AllProduceCount - 1)));
        if (hammer.DrElementProps is { WonderPointsReward: > 0 } row
            && Rng.Range(row.WonderPointsRewardMin, row.WonderPointsRewardMax + 1) is > 0 and var points)
        {
            CollectReward.AddCount(new ElementKey(row.WonderPointsReward, ItemType.ElementProp).ToString(), points);
        }

        if (!IsUnlimitResource() && !ReadyGetRemoveReward())
        {
            ProduceCount++;
        }

        PlayClip(ElementClips.Shake);
        ProduceOver();
        ReportToGuide("MagicHammerOutput");
    }
}
