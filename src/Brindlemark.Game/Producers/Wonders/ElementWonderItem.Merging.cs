/*
 * Sets when wonders may merge and what a merge brings: CanMerge and MergeOnlyOne look at the next
 * level's row, GetCompoundElement makes the result, and the other hooks add drops and, for the
 * last level, an effect and a delayed milestone.
 */
namespace Brindlemark.Game;

public sealed partial class ElementWonderItem
{
    private const float MilestoneAfter = 1;

    protected override bool CanLeadMerge => ElementState is ElementState.None or ElementState.Cooling;

    private DRElementWonderItem NextWonder => (DRElementWonderItem)NextRow;

    /// <summary>
    /// A next level marked unique blocks the merge while the map already holds one with its id.
    /// </summary>
    public override bool CanMerge() =>
        base.CanMerge() && !(NextWonder.Unique == 1 && Map.Instance.GetElements(ElementType, NextWonder.Id) is { Count: > 0 });

    public override bool MergeOnlyOne() => NextWonder is { Unique: 1 } or { NextLevel: "" };

    public override Element GetCompoundElement() => MakeCompound(NextWonder.UserExp);

    public override void MergeOneTimes(int mergeCount) => RollJars(mergeCount, DrElementWonderItem.ExtraBuy);

    /// <summary>A merge result may drop wonder points.</summary>
    public override void MergeNewItem(int mergeCount)
    {
        // With fewer than two numbers in the cell nothing drops; with a percent of 30, a draw of
        // 29 drops and 30 does not.
        if (CellText.Ints(DrElementWonderItem.ProbabilityPoints, '|') is [var percent, var outputId, ..]
            && Rng.Range(0, OutputChance.Certain) < percent)
        {
            ElementGenerator.Instance.CreateRewardsByOutput(outputId, this);
        }
    }

    /// <summary>A merge shows its result; the top of a chain is celebrated.</summary>
    public override void Show()
    {
        base.Show();
        if (Row.IsLastLevel)
        {
            PlayEffect(ProducerEffects.TopWonder);
            ReactiveUtils.Delay(MilestoneAfter, QueueMilestone);
        }
    }

    private void QueueMilestone() => UIFormStateManger.Instance.PushState(UIFormStateType.ItemMaxLevelCreatedFormState, this);
}
