/*
 * Keeps a merge hint on a smallest group of idle items whose next level is the function building.
 * CheckShowMergeTip marks a group when no idle item is marked, StartMergeTip checks that a hint
 * restored from the save still has its group, and Delete hands the mark of a departing item to
 * another. The mark is also written to the item's record, from which Restore reads it back.
 */
namespace Brindlemark.Game;

// Three items that could make the function building point themselves out.
public sealed partial class ElementItem
{
    public bool ShowMergeTip
    {
        get;
        set => field = CellElementData.showMergeTip = value;
    }

    public void SetMergeTipShow(bool show)
    {
        ShowMergeTip = show;
        ShowSoftGuide(show);
    }

    public void CheckShowMergeTip()
    {
        if (!IsMaxCanMergeLevel() || IsBuildingOwned)
        {
            return;
        }

        var equals = IdleEquals();
        if (equals.Count >= MergeSplit.SmallestGroup && !equals.Any(item => item.ShowMergeTip))
        {
            equals[..MergeSplit.SmallestGroup].ForEach(item => item.SetMergeTipShow(true));
        }
    }

    public override void Delete(float delay, bool needAni)
    {
        // The hint moves on before the base class deletes the item, and the IsDeleted test keeps a
        // repeated call from passing it on twice.
        if (!IsDeleted && IsMaxCanMergeLevel())
        {
            PassMergeTipOn();
        }

        base.Delete(delay, needAni);
    }

    private void StartMergeTip()
    {
        SetMergeTipShow(ShowMergeTip && IsMaxCanMergeLevel() && IdleEquals().Count >= MergeSplit.SmallestGroup);
        // Has to follow SetMergeTipShow, which would otherwise switch this hint off again.
        if (NewUserGuideManager.Instance.ShowSoftGuide(SoftHint.MergeItem, ElementId))
        {
            ShowSoftGuide(true);
        }

        AnnounceIfLastMergeable();
    }

    private void PassMergeTipOn()
    {
        var hadTip = ShowMergeTip;
        SetMergeTipShow(false);
        var others = IdleEquals().FindAll(item => item != this);
        // With five idle items, three of them marked, deleting a marked one leaves four with two
        // marks, and the first unmarked one takes the third. Deleting one of only three leaves
        // two, too few to merge, so both lose their marks.
        if (others.Count < MergeSplit.SmallestGroup)
        {
            others.ForEach(item => item.SetMergeTipShow(false));
            Fire(new GetFunctionElementEventArgs());
        }
        else if (hadTip)
        {
            others.Find(item => !item.ShowMergeTip)?.SetMergeTipShow(true);
        }
    }

    private void AnnounceIfLastMergeable()
    {
        if (IsMaxCanMergeLevel())
        {
            Fire(new GetFunctionElementEventArgs());
        }
    }

    // An item that has not started yet still reads as idle, whatever its record says.
    private List<ElementItem> IdleEquals() =>
    [
        .. ElementGenerator.Instance.GetElementById(ElementId, ElementState.None)
            .OfType<ElementItem>()
            .Where(item => item.HasStarted || item.StoreElementState is not (ElementState.Lock or ElementState.UnLocking)),
    ];
}
