/*
 * Lets a dragged top-level gem stand in for a member of an item group or a prop group, which live
 * in two different merge engines. A hover picks the engine by the class of the target, cancels the
 * other and arms the group there, while leaving cancels both. On the drop the two engines are
 * tried in turn, and one without an armed group refuses, so the call passes on to the next.
 */
namespace Brindlemark.Game;

// The top-level gem is a wildcard: it joins a group of items or props as one more member.
public sealed partial class ElementProps
{
    /// <summary>The only cells on which the tutorial's prop merge may happen.</summary>
    private static readonly Vector2Int[] GuidedMergeCells = [new(-5, -5), new(-4, -5), new(-4, -4)];

    private Node? gemEffect;

    public bool IsMaxLevelGem => PropType == PropType.Gem && IsMaxLevel;

    private static MergeLogic ItemMerger => MergeLogic<ElementItem>.Instance;

    public static bool CheckGuideMergeAble(Vector2Int cellPos) =>
        !NewUserGuideManager.Instance.IsGuideStep127 || GuidedMergeCells.Contains(cellPos);

    /// <summary>
    /// True for a top-level gem too, although it has no next level. The engine keeps such a gem out
    /// of mergeList when it is dragged, so another member makes the results.
    /// </summary>
    public override bool CanMerge() => PropType == PropType.Gem || base.CanMerge();

    public override void DragUpOtherElement(Element element)
    {
        if (!IsMaxLevelGem)
        {
            base.DragUpOtherElement(element);
        }
        else if (element is (ElementItem or ElementProps { PropType: not PropType.Gem }) and MergeElement target && target.CanMerge())
        {
            HoverAsWildcard(target);
        }
        else
        {
            DragLeaveOtherElement();
        }
    }

    public override void DragLeaveOtherElement()
    {
        base.DragLeaveOtherElement();
        ItemMerger.CancelMerge();
        ShowGemEffect(false);
    }

    protected override bool Accepts(MergeElement target) => target.ElementState == ElementState.None;

    protected override bool GuideAllowsMergeAt(MergeElement target) => CheckGuideMergeAble(target.Cell!.CellPos);

    protected override bool MergeArmedGroup() => ItemMerger.Merge() || Merger.Merge();

    private void HoverAsWildcard(MergeElement target)
    {
        ShowGemEffect(target is ElementItem);
        // IsMergeable adds its target without looking at its state, hence the CanJoin test here.
        if (GuideAllowsMergeAt(target) && MergeLogic.CanJoin(target))
        {
            var (joined, other) = target is ElementItem ? (ItemMerger, Merger) : (Merger, ItemMerger);
            // This has to come first: cancelling disarms the members of the other group, the gem
            // included, and would undo the arming by the joined engine.
            other.CancelMerge();
            joined.IsMergeable(target, target.GetElementId());
        }
    }

    private void ShowGemEffect(bool show)
    {
        if (show)
        {
            gemEffect ??= Effects.Attach(Effects.Wildcard, Node);
        }

        gemEffect?.Active = show;
    }
}
