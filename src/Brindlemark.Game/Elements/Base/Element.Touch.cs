namespace Brindlemark.Game;

public abstract partial class Element
{
    private const float CellHopSeconds = 0.3f;

    private Cell? lastMoveCell;
    private Tween? hop;
    private bool exceedLimit;

    /// <summary>The fixed element at which a tap on this one, fogged, has pointed.</summary>
    private Element? nearElement;

    public bool Selected { get; private set; }

    public SaleTipForm? SaleTipForm { get; private set; }

    /// <summary>Ends a gesture that began on this element; <paramref name="pos"/> is the cell under the finger.</summary>
    public void DoFingerUp(SelectOperation selectOperation, Vector2Int pos)
    {
        if (cell is { IsLock: false })
        {
            OnFingerUp(selectOperation, pos);
        }
        else if (cell is not null && selectOperation == SelectOperation.Click)
        {
            PointAtWayOutOfFog(cell);
        }

        ForgetDrag();
        MergeLogic.CancelAll();
    }

    public virtual void OnFingerUp(SelectOperation selectOperation, Vector2Int pos)
    {
        if (selectOperation == SelectOperation.Drag)
        {
            Map.Instance.UnSelectElement();
            MoveTo(pos);
            GameEntry.Sound.PlayUISound(UiSound.Move);
        }
        else if (selectOperation == SelectOperation.Click)
        {
            OnClickElement();
        }
    }

    public virtual void Select()
    {
        if (cell is null or { IsLock: true })
        {
            return;
        }

        if (!CanGetReward())
        {
            GameEntry.Sound.PlayUISound(UiSound.Select);
        }

        if (animator is not { IsPlaying: true })
        {
            PlayClip(ElementClips.Touch);
        }

        Selected = true;
        ShowFrame(true);
        RefreshInfoForm(isOpen: true);
        SetSaleTipShow(false);
    }

    public virtual void UnSelect()
    {
        var wasSelected = Selected;
        ReSetCurrentLayer();
        Selected = false;
        ShowFrame(false);
        HideFogPointer();

        // The bar shows the selection, which an element that goes in the background must leave alone.
        if (wasSelected)
        {
            RefreshInfoForm(isOpen: false);
        }

        SetSaleTipShow(true);
    }

    /// <summary>Shows this element in the information bar, or empties the bar.</summary>
    public void RefreshInfoForm(bool isOpen)
    {
        if (!UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Illustrate))
        {
            return;
        }

        if (GameEntry.UI.GetUIForm(UIFormId.ElementInfoForm) is ElementInfoForm form)
        {
            form.RefreshUI(isOpen ? this : null);
        }
        else if (isOpen)
        {
            GameEntry.UI.OpenUIForm(UIFormId.ElementInfoForm, this);
        }
    }

    /// <summary>Tells the bar again of an element that it shows and that has changed, as a crop cut or grown back.</summary>
    protected void RefreshInfoIfSelected()
    {
        if (Selected)
        {
            RefreshInfoForm(isOpen: true);
        }
    }

    public virtual void SetSaleTipShow(bool show)
    {
        if (show && !Selected && !IsDeleted)
        {
            SaleTipForm?.CheckShow();
        }
        else
        {
            SaleTipForm?.Hide();
        }
    }

    /// <summary>Tells the dragged element whether a drop here would be refused.</summary>
    public void DragExceedLimit(bool exceedLimit)
    {
        if (frame is { Node.Active: true })
        {
            TintFrame(exceedLimit);
            this.exceedLimit = exceedLimit;
        }
    }

    /// <summary>Lets the dragged element hop onto the cell under the finger; none while it follows the finger freely.</summary>
    public void MoveToCellPos(Cell? cell)
    {
        if (cell != lastMoveCell)
        {
            lastMoveCell = cell;
            hop?.Kill();
            hop = cell is null ? null : Node.MoveTo(StandPointOn(cell), CellHopSeconds);
        }
    }

    /// <summary>Hides the pointer that a tap on this fogged element has put on a fixed one.</summary>
    public void HideFogPointer()
    {
        nearElement?.ShowSoftGuide(false);
        nearElement = null;
    }

    /// <summary>Gives the element its sale tip, which decides by itself when to show.</summary>
    protected void TakeSaleTip()
    {
        SaleTipForm = ElementSaleTipsFormsManager.Instance.ShowFormObject(Node);
        SaleTipForm.Init(this);
    }

    private void ForgetDrag() => (lastMoveCell, exceedLimit) = (null, false);

    private void PointAtWayOutOfFog(Cell anchor)
    {
        GameEntry.UtilityTools.OpenTipForm(TextId.ElementFogged);
        nearElement = FogGateSearch.FindNearest(this);
        if (nearElement is not null)
        {
            nearElement.ShowSoftGuide(true);
            return;
        }

        // Nothing is left to clear away, so the fog would never lift by itself.
        anchor.Unlock(force: false, needAni: true);
        Map.Instance.RefreshLockMap();
    }
}
