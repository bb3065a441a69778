namespace Brindlemark.Game;

public abstract partial class Element
{
    private const float ArrivalSeconds = 0.4f;
    private const float ParabolaSeconds = 0.6f;
    private const float ParabolaHeight = 3;
    private const float FloatInSeconds = 0.5f;
    private const float PopOutSeconds = 0.9f;

    /// <summary>Whether the element is still on its way to its cells.</summary>
    public bool IsMergeShow { get; private set; }

    /// <summary>Moves the element to another anchor position, or back to its cells when it may not stand there.</summary>
    public virtual void MoveTo(Vector2Int pos)
    {
        if (cell is null)
        {
            return;
        }

        if (pos != cell.CellPos && !exceedLimit && !NewUserGuideManager.Instance.IsConstraintGuide && CanDropAt(pos))
        {
            cell = Map.Instance.GetCell(pos);
            ResetCells();
        }

        ResetPosition(hasAni: true);
    }

    /// <summary>Whether the footprint would be accepted at an anchor position.</summary>
    public bool CanDropAt(Vector2Int pos)
    {
        for (var i = 0; i < Width * Height; i++)
        {
            var covered = Map.Instance.GetUnlockCell(pos + new Vector2Int(i % Width, i / Width));
            if (covered is not { Cloud: null } || (covered.Element is { } other && !MakesWay(other)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Brings the element onto its cells.</summary>
    public virtual void ResetPosition(bool hasAni, Action? callback = null)
    {
        BeginArrival();
        if (hasAni)
        {
            Node.MoveTo(GetWorldPos(), ArrivalSeconds).OnComplete(() => Arrive(callback));
        }
        else
        {
            Arrive(callback);
        }

        SettleLook();
    }

    /// <summary>Throws the element from a world point onto its cells.</summary>
    public virtual void ResetPositionParabola(Vector3 startPos, Action? callback = null)
    {
        BeginArrival();
        var end = GetWorldPos();
        var control = startPos + (end - startPos) / 3 + new Vector3(0, ParabolaHeight, 0);
        Node.Position = startPos;
        Node.MoveAlong([.. GameEntry.UtilityTools.InitExpMovePoint(startPos, control, end)], ParabolaSeconds, smooth: false)
            .SetEase(Ease.OutSine)
            .OnComplete(() => Arrive(callback));
        SettleLook();
    }

    /// <summary>Lets the element grow out of a floating object on its way to its cells.</summary>
    public void ResetPositionFloatingObject(Action? callback = null)
    {
        Node.Scale = 0;
        GrowBack(FloatInSeconds);
        Node.MoveTo(GetWorldPos(), FloatInSeconds).OnComplete(() => Arrive(callback));
        SettleLook();
    }

    /// <summary>Glides out of the cell at <paramref name="center"/> onto its own.</summary>
    public void MergeShow(Vector2Int center)
    {
        BeginArrival();
        Node.Position = Map.Instance.GetCell(center)?.GetCellPos() ?? GetWorldPos();
        Node.MoveTo(GetWorldPos(), PopOutSeconds).SetEase(Ease.OutExpo).OnComplete(() => Arrive(null));
    }

    public virtual void ResetPositionComplete() => SetSaleTipShow(true);

    /// <summary>Scales the whole element back to its size. The tween has no target, so that no later move can cut it short.</summary>
    protected void GrowBack(float seconds) => Node.ScaleTo(1, seconds).SetTarget(null);

    private bool MakesWay(Element other) =>
        other == this
        || ((other.CanMoveElement() || other.CanUseProp(this)) && (!other.IsProduce || Map.Instance.HasEnoughNearSpace(other.GetSize())));

    private void BeginArrival()
    {
        SetSaleTipShow(false);
        IsMergeShow = true;
        Node.KillTweens();
        ForgetDrag();
    }

    private void Arrive(Action? callback)
    {
        EndTrail();
        Node.Position = GetWorldPos();
        callback?.Invoke();
        IsMergeShow = false;
        ResetPositionComplete();
    }

    private void SettleLook()
    {
        if (cell is { Cloud: null })
        {
            ShowEffect();
        }

        ReSetCurrentLayer();
    }
}
