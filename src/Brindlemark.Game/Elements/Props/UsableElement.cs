namespace Brindlemark.Game;

/// <summary>
/// A mergeable element whose top level may be used on another element, as the magic hammer and the pocket watch are. It
/// flies to its target, comes back beside it while uses remain, and at last turns into the first level of its chain.
/// </summary>
public abstract class UsableElement : MergeElement
{
    private const float FlightSeconds = 0.4f;

    private Element? prepareUseElement;

    public bool IsMaxLevel => Row.IsLastLevel;

    /// <summary>Whether a use is running. The element keeps its cell meanwhile, and nothing can move it.</summary>
    public bool IsInUse { get; private set; }

    public override bool CanMoveElement() => !IsInUse && base.CanMoveElement();

    public override void DragUpOtherElement(Element element)
    {
        prepareUseElement = CanBeUsedOn(element) ? element : null;
        base.DragUpOtherElement(element);
    }

    public override void DragLeaveOtherElement()
    {
        prepareUseElement = null;
        base.DragLeaveOtherElement();
    }

    public override void OnFingerUp(SelectOperation selectOperation, Vector2Int pos)
    {
        if (prepareUseElement is { IsOnBoard: true } target)
        {
            UseByDrop(target);
            DragLeaveOtherElement();
        }
        else if (!IsInUse)
        {
            base.OnFingerUp(selectOperation, pos);
        }
    }

    protected abstract bool CanBeUsedOn(Element target);

    protected abstract void UseByDrop(Element target);

    protected override void StartUp()
    {
        base.StartUp();
        GameEntry.LGlobaData.GetElement(this);
        if (Cell is { Cloud: null })
        {
            ShowEffect();
        }
    }

    /// <summary>Flies into the target and shrinks away.</summary>
    protected void BeginUse(Element target, float shrinkFrom, float shrinkSeconds)
    {
        IsInUse = true;
        Deselect();
        ShowUseEffect(target);
        SetLayerUI();
        Node.KillTweens();
        Node.MoveTo(target.GetWorldPos(), FlightSeconds);
        Node.ScaleTo(0, shrinkSeconds).SetDelay(shrinkFrom).SetEase(Ease.InBack);
    }

    /// <summary>Comes back after a use: onto a free cell by the target, unless its own cell is nearer.</summary>
    protected void ReturnBeside(Element target)
    {
        IsInUse = false;
        if (target.Cell is { CellPos: var center }
            && Map.Instance.FindNearestEmptyCell(center, 1, this) is { } free
            && Vector2Int.Distance(free.CellPos, center) <= Vector2Int.Distance(Cell!.CellPos, center))
        {
            Cell = free;
        }

        FlyBack();
        GrowBack(FlightSeconds);
    }

    protected void FlyBack()
    {
        Deselect();
        ResetPosition(hasAni: true);
    }

    /// <summary>Makes way for the first level of its chain.</summary>
    protected Element BecomeFirstLevel()
    {
        var home = Cell!.CellPos;
        var first = ElementGenerator.Instance.GenerateElement(FindFirstElement())!;
        first.OriCellPos = home;
        Delete();
        Map.Instance.PutElementOnMap(first, home);
        first.AppearAnimation();
        return first;
    }

    private void Deselect()
    {
        if (Selected)
        {
            Map.Instance.UnSelectElement();
        }
    }

    private ElementRow FindFirstElement()
    {
        var first = Row;
        while (Tables.ElementsOf(Row.Kind).FirstOrDefault(row => row.NextId == first.Id) is { } below)
        {
            first = below;
        }

        return first;
    }
}
