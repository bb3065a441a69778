namespace Brindlemark.Game;

public abstract partial class Element
{
    /// <summary>The length of the flight into a merge.</summary>
    public const float FlyInSeconds = 0.26f;

    private const float DissolveSeconds = 2.5f;

    internal static readonly Vector3 BubbleLift = new(0, 2, 0);

    private int bubbleType = BubbleInfo.Small;

    /// <summary>The cell above which the element becomes a bubble when it has no cell; for a merge result, the merge's centre.</summary>
    public Vector2Int OriCellPos { get; set; }

    public Vector3 BubbleOffset { get; set; }

    /// <summary>Where the things that this element brings along are put: round the merge that made it, or else round itself.</summary>
    public Vector2Int RewardCenter => cell is not null && OriCellPos == Vector2Int.Zero ? cell.CellPos : OriCellPos;

    /// <summary>
    /// Flies into the target of a merge and disappears. It keeps its cells until the results take over, so a save at any
    /// moment holds either the members or the results.
    /// </summary>
    public virtual void MoveToAndHide(Element target)
    {
        isLifted = false;
        animator?.Stop();
        ShowFrame(true);
        var ease = DummyManager.Instance!.elementMergeMoveCurve;
        SpriteNode.MoveLocalTo(Vector3.Zero, FlyInSeconds).SetEase(ease);
        // Into the target's anchor cell, from which the results then come out.
        Node.MoveTo(target.Cell?.GetCellPos() ?? target.GetWorldPos(), FlyInSeconds).SetEase(ease).OnComplete(() =>
        {
            UnSelect();
            Vanish(needAni: target == this);
        });
    }

    /// <summary>Frees the cells and disappears, until <see cref="Show"/>.</summary>
    public void Hide(bool needAni)
    {
        LeaveCells();
        Vanish(needAni);
    }

    /// <summary>Takes its cells again and stands on them, idle.</summary>
    public virtual void Show()
    {
        foreach (var covered in cells.ToArray())
        {
            covered.IsMainPoint = covered == cell;
            covered.Element = this;
        }

        Node.Scale = 1;
        Node.Active = true;
        StopClip();
        ResetPosition(hasAni: false);
        Reset();
    }

    /// <summary>Removes the element with its kind's own animation; <paramref name="auto"/> when the player did not ask for it.</summary>
    public virtual void DeleteByAni(bool auto) => Delete();

    public virtual void Delete() => Delete(0, needAni: false);

    /// <summary>Takes the element off the board at once; its node goes after the delay.</summary>
    public virtual void Delete(float delay, bool needAni)
    {
        if (IsDeleted)
        {
            return;
        }

        IsDeleted = true;
        if (Map.Instance.SelectedElement == this)
        {
            Map.Instance.UnSelectElement();
        }

        UnSelect();
        MergeLogic.Forget(this);
        Map.Instance.RemoveElementsDic(this);
        StopTimers();
        InformTimeSystem.Instance.RemoveActiveElement(this);
        HideMarks();
        LeaveCells();
        cell = null;
        cells.Clear();
        Fire(new DeleteElementEventArgs(SpriteName));
        EnergyOutPutForm.Instance.CloseForm();
        if (needAni)
        {
            PlayClip(ElementClips.Dissolve);
            PlayEffect(Effects.Dissolve);
        }

        Node.Destroy(needAni ? DissolveSeconds : delay);
    }

    /// <summary>Says where and how the element becomes a bubble should it find no cell.</summary>
    public void SetBubbleByPos(Vector2Int cellPos, Vector3 offset, int type) =>
        (OriCellPos, BubbleOffset, bubbleType) = (cellPos, offset, type);

    public void ChangeBubbleByPos(Vector2Int cellPos) => ChangeBubbleByPos(cellPos, BubbleOffset);

    public void ChangeBubbleByPos(Vector2Int cellPos, Vector3 offset)
    {
        OriCellPos = cellPos;
        ChangeBubble(offset);
    }

    public void ChangeBubble() => ChangeBubble(BubbleOffset);

    /// <summary>Turns the element into a reward bubble, which keeps its record until the player lets it out.</summary>
    public void ChangeBubble(Vector3 offset)
    {
        if (IsDeleted)
        {
            return;
        }

        OriCellPos = cell?.CellPos ?? OriCellPos;
        var position = Map.Instance.GetCell(OriCellPos) is { } below
            ? below.GetCellPos() + BubbleLift + offset
            : BoardCamera.Main.Node.Position;
        var isLocked = OriMaterial == SpriteFilter.Gray;
        Pause();
        BubbleManager.Instance
            .ShowBubbleOnPosition(position, (ItemType)ElementType, ElementId, 1, bubbleType, isLocked, CellElementData)
            ?.PlayAni();
        Delete();
    }

    private void Vanish(bool needAni)
    {
        if (needAni)
        {
            PlayClip(ElementClips.Vanish);
        }
        else
        {
            Node.Scale = 0;
        }

        SetSaleTipShow(false);
    }
}
