namespace Brindlemark.Game;

public sealed partial class Cell
{
    /// <summary>Whether the cell is fogged: inside an open area, but not yet reached from open ground.</summary>
    public bool IsLock
    {
        get => UserMapData.isLock;
        set
        {
            if (IsLock && !value)
            {
                AnnounceElementOutOfFog();
            }

            UserMapData.isLock = value;
            map.OnCellLockChanged(this);
        }
    }

    /// <summary>Lets the element refresh its fogged look; only its anchor cell speaks for it.</summary>
    public void RefreshLockState(bool needAni)
    {
        if (IsMainPoint)
        {
            Element?.RefreshLockState(needAni);
        }
    }

    public void SetLockState(bool isLock, bool needAni)
    {
        if (IsLock && needAni)
        {
            PlayUnlockEffect();
        }

        IsLock = isLock;
        RefreshLockState(needAni);
    }

    /// <summary>Lifts the fog here, and on from here, if a neighbouring cell can take an element.</summary>
    public void InitLockState(bool force, bool needAni)
    {
        if ((IsLock || force) && map.GetEdgeNeighbours(CellPos).Any(neighbour => neighbour.CanPutElement()))
        {
            OpenAndSpread(pastFixedElement: false, needAni);
        }
    }

    /// <summary>Lifts the fog here and spreads; with <paramref name="force"/> also from an open cell or past a fixed element.</summary>
    public void Unlock(bool force, bool needAni)
    {
        if (IsLock || force)
        {
            OpenAndSpread(pastFixedElement: force, needAni);
        }
    }

    public void PlayUnlockEffect()
    {
        var pool = UnlockCellObjsComponent.Instance;
        var effect = pool.CreateCell(map.Node);
        effect.Position = GetCellPos();
        effect.Child("Ground").Require<SpriteRenderer>().Sprite = GroundTileInfo?.Tile?.GetSprite(CellPos);
        map.Delay(UnlockCellObjsComponent.EffectSeconds, () => pool.HideCell(effect));
    }

    private void OpenAndSpread(bool pastFixedElement, bool needAni)
    {
        SetLockState(isLock: false, needAni);
        if (!pastFixedElement && Element is { CanMove: false })
        {
            return;
        }

        foreach (var neighbour in map.GetEdgeNeighbours(CellPos))
        {
            neighbour.Unlock(force: false, needAni);
        }
    }

    private void AnnounceElementOutOfFog()
    {
        var name = Element switch
        {
            ElementWonderItem wonder => $"{Tables.ElementWonderItem[wonder.ElementId].ContentType}_{wonder.ElementId}",
            ElementProps prop => $"{(int)prop.ElementType}_{prop.ElementId}",
            _ => null,
        };
        if (name is not null)
        {
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.ElementUncovered, name) { GuideElementPos = WorldPos });
        }
    }
}
