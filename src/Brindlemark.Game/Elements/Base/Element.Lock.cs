namespace Brindlemark.Game;

// Two things turn an element grey: the fog on its cell, and its own lock, which the player opens with a countdown.
public abstract partial class Element
{
    private Node? lockSprite;

    /// <summary>Whether the element stands in the fog.</summary>
    public bool IsLock { get; private set; }

    /// <summary>The element's own look outside the fog: grey while it is locked.</summary>
    public SpriteFilter OriMaterial { get; private set; }

    /// <summary>The seconds that unlocking takes from its next start.</summary>
    public float LockTime
    {
        get;
        set => field = CellElementData.lockTime = value;
    }

    /// <summary>The full length of the unlock countdown.</summary>
    public virtual float GetLockTime() => (Row as ILockableRow)?.LockTime ?? 0;

    public virtual float GetRemainLockTime() => LockTime;

    /// <summary>Starts unlocking.</summary>
    public virtual void Activate()
    {
    }

    /// <summary>Takes seconds off the lock and starts unlocking.</summary>
    public virtual void ReduceLockTime(float seconds)
    {
        LockTime -= seconds;
        Activate();
    }

    /// <summary>Follows the fog of the anchor cell.</summary>
    public virtual void RefreshLockState(bool needAni)
    {
        if (cell is null)
        {
            return;
        }

        var cameOutOfFog = IsLock && !cell.IsLock;
        IsLock = cell.IsLock;
        ShowIdleEffect(!IsLock);
        ShowFilter(IsLock);
        if (cameOutOfFog && OriMaterial == SpriteFilter.None)
        {
            OnFirstUnlock(needAni);
        }

        ShareFogWithFootprint();
        RefreshTipFromState();
        Fire(new ElementChangeEventArgs());
    }

    public virtual void RefreshTipFromState() => SetSaleTipShow(!IsLock);

    public virtual void DoUnlock() => PlayUnlockEffect();

    /// <summary>Which of the unlock effect's beams fits the footprint: one cell, an oblong or a larger square.</summary>
    public int GetEffectType() => Width != Height ? 1 : Width == 1 ? 0 : 2;

    public void PlayUnlockEffect()
    {
        var pool = UnlockCellObjsComponent.Instance;
        var effect = pool.CreateElement(SpriteNode);
        effect.LocalPosition = -SpriteOriPos;
        effect.Child("Ground").Active = !CanMove;
        effect.Child("Sprite").LocalPosition = SpriteOriPos;
        effect.Child("Sprite").Require<SpriteRenderer>().Sprite = GetSprite();
        foreach (var (index, beam) in effect.Child("guang_shang").Children.Index())
        {
            beam.Active = index == GetEffectType();
        }

        Scheduler.After(UnlockCellObjsComponent.EffectSeconds, () => pool.HideElement(effect), effect);

        // The element's own glow comes once the beam has gone.
        Later(UnlockCellObjsComponent.EffectSeconds, ShowEffect);
    }

    public void ShowPadlock(bool show)
    {
        if (show)
        {
            if (lockSprite is null)
            {
                lockSprite = ElementTemplates.AddPadlock(SpriteNode, GetSpriteTopHeight());
                lockSprite.LocalPosition -= SpriteOriPos;
            }
        }

        lockSprite?.Active = show;
    }

    /// <summary>Turns the element grey with a padlock, or gives it its colours back.</summary>
    protected void ShowLockLook(bool locked)
    {
        OriMaterial = locked ? SpriteFilter.Gray : SpriteFilter.None;
        ShowFilter(IsLock);
        ShowPadlock(locked);
    }

    /// <summary>
    /// For the start-up: locks a merge result whose row says so, or resumes a saved lock. False when the element is open.
    /// </summary>
    protected bool StartLocked()
    {
        var isNewAndLocked = StoreElementState == ElementState.UnStored && IsCompouse && Row is ILockableRow { Unlock: 1 };
        if (!isNewAndLocked && StoreElementState is not (ElementState.Lock or ElementState.UnLocking))
        {
            return false;
        }

        ElementState = ElementState.Lock;
        ShowLockLook(true);
        if (StoreElementState == ElementState.UnLocking)
        {
            LockTime = StoreCountDownTime;
            Activate();
        }
        else
        {
            LockTime = StoreLockTime > 0 ? StoreLockTime : GetLockTime();
        }

        return true;
    }

    /// <summary>Counts the lock time down. A cancelled unlock starts over from the full time.</summary>
    protected void StartUnlockCountDown()
    {
        UseWorker(isCollect: false);
        OriElementState = ElementState.Lock;
        ElementState = ElementState.UnLocking;
        StartCountDown(LockTime, showTimerForm: true);
        LockTime = GetLockTime();
        GameEntry.Sound.PlayUISound(UiSound.UnlockStart);
    }

    /// <summary>Makes the element usable and records it in the collection book.</summary>
    protected void FinishUnlock()
    {
        ShowLockLook(false);
        ReturnWorker();
        ElementState = ElementState.None;
        GameEntry.LGlobaData.GetElement(this);
        Fire(new ElementChangeEventArgs());
    }

    private void OnFirstUnlock(bool needAni)
    {
        GameEntry.LGlobaData.GetElement(this);
        ElementGenerator.Instance.AddQuickWorker(this);
        ElementGenerator.Instance.AddHighestPocketWatchs(this);
        if (needAni)
        {
            DoUnlock();
        }
    }

    private void ShareFogWithFootprint()
    {
        var changed = false;
        for (var i = 1; i < cells.Count; i++)
        {
            if (cells[i].IsLock != IsLock)
            {
                cells[i].SetLockState(IsLock, needAni: true);
                changed = true;
            }
        }

        if (changed && Map.IsMapInitFinished)
        {
            Map.Instance.RefreshLockMap();
        }
    }
}
