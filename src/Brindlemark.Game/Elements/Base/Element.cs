namespace Brindlemark.Game;

/// <summary>
/// Anything that stands on the board. Saved properties write straight into <see cref="CellElementData"/>, so the saved
/// board is always current. Everything but the picture is built on first use: a board holds hundreds of idle elements.
/// </summary>
public abstract partial class Element : Component
{
    /// <summary>The ids of one chain share their value of id / 100.</summary>
    private const int IdsPerChain = 100;

    public CellElementData CellElementData { get; } = new();

    /// <summary>The element's table row; for a bonus jar, the row of what it holds.</summary>
    public ElementRow Row { get; private set; } = null!;

    public int ElementId => Row.Id;

    public ElementType ElementType { get; private set; }

    public ElementState ElementState
    {
        get;
        set => field = CellElementData.elementState = value;
    }

    /// <summary>Whether the map layout put the element there, rather than the player obtaining it.</summary>
    public bool IsInit
    {
        get => CellElementData.isInit;
        set => CellElementData.isInit = value;
    }

    /// <summary>Whether a merge made the element.</summary>
    public bool IsCompouse
    {
        get => CellElementData.isCompouse;
        set => CellElementData.isCompouse = value;
    }

    /// <summary>The saved state for the start-up to resume; <see cref="ElementState.UnStored"/> for a new element.</summary>
    public ElementState StoreElementState { get; set; } = ElementState.UnStored;

    /// <summary>The seconds that were left of the saved countdown.</summary>
    public float StoreCountDownTime { get; set; }

    public float StoreLockTime { get; set; }

    /// <summary>Whether a production runs, during which the element can be pushed aside only when there is room for it.</summary>
    public bool IsProduce { get; set; }

    /// <summary>True from the deletion on, though the node may stay a while for an animation.</summary>
    public bool IsDeleted { get; private set; }

    /// <summary>Whether the element still stands on the board; delayed steps ask this before they act on it.</summary>
    public bool IsOnBoard => IsAlive && Cell is not null;

    /// <summary>Whether the element stands where the player can see and reach it.</summary>
    public bool IsInTheOpen => Cell is { IsLock: false } anchor && anchor.IsShow();

    /// <summary>Takes over a saved record, from the saved board or out of a bubble, for the start-up to resume.</summary>
    public virtual void Restore(CellElementData record)
    {
        var now = Utils.GetTimeNow();
        SavedCountdown.Resume(record, now);
        var secondsLeft = SavedCountdown.SecondsLeft(record, now);

        // A crop catches up on the time since its countdown ended.
        StoreCountDownTime = ElementType == ElementType.ElementCrop ? secondsLeft : Math.Max(secondsLeft, 0);
        // A state that no element knows, from a damaged file, resumes as an ordinary element rather than one stuck for good.
        StoreElementState = Enum.IsDefined(record.elementState) ? record.elementState : ElementState.None;
        StoreLockTime = record.lockTime;
        IsInit = record.isInit;
        IsCompouse = record.isCompouse;
        CollectReward = record.collectReward;
        WatchAdSpeedUpId = record.watchAdSpeedUpId;
    }

    /// <summary>The identity that the members of a merge group share.</summary>
    public virtual int GetElementId() => ElementId;

    /// <summary>Whether placement should prefer to put the two side by side.</summary>
    public bool CompareSameItem(Element element) =>
        element.GetType() == GetType()
        && (this is not (ElementItem or ElementWonderItem or ElementProps or ElementFruit)
            || ((ChainRow)Row).Type == ((ChainRow)element.Row).Type);

    public virtual void Reset()
    {
        ElementState = ElementState.None;
        UnSelect();
    }

    public virtual void ResetElementState() => ElementState = ElementState.None;

    internal void Setup(ElementRow row, ElementType type)
    {
        (Row, ElementType) = (row, type);
        SetWidthAndHeight();
        ShowAppearance();
    }

    /// <summary>Brings the element to life, once its maker has placed it. One that has no cell by the end becomes a bubble.</summary>
    protected virtual void StartUp()
    {
        RestPicture();
        RefreshLockState(needAni: true);
        UserSaveMapData.InitCellElementData(this, CellElementData);
        RecordHighestOfChain();
        Map.Instance.AddElementDic(this);
    }

    protected sealed override void OnStart()
    {
        if (IsDeleted)
        {
            return;
        }

        StartUp();
        if (Cell is null)
        {
            ChangeBubble();
        }
    }

    protected override void OnCreate()
    {
        var sprite = Node.Child(ElementTemplates.Sprite);
        SpriteRenderer = sprite.Require<SpriteRenderer>();
        spriteGroup = sprite.Require<SortingGroup>();
    }

    protected override void OnDestroy()
    {
        ElementSaleTipsFormsManager.Instance?.HideForm(SaleTipForm);
        CloseCDTimer();
        clockJumps?.Dispose();
        clockJumps = null;
    }

    protected void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);

    /// <summary>Runs a step later, unless the element has been deleted by then.</summary>
    protected void Later(float seconds, Action step) => Scheduler.After(
        seconds,
        () =>
        {
            if (!IsDeleted)
            {
                step();
            }
        },
        Node);

    private void RecordHighestOfChain()
    {
        var highest = GameEntry.User.maxElementIds;
        var chain = (ElementId / IdsPerChain).ToText();
        highest[chain] = Math.Max(highest.GetValueOrDefault(chain), ElementId);
    }
}
