namespace Brindlemark.Game;

/// <summary>One position of the board. Every setter mirrors into the cell's save record, so the saved board is always current.</summary>
public sealed partial class Cell
{
    private readonly Map map;

    public Cell(Map map, TileInfo tileInfo, int layerId)
    {
        this.map = map;
        TileInfo = tileInfo;
        LayerID = layerId;
        UserMapData.gridPosition = tileInfo.ipos;
    }

    public MapCellSaveData UserMapData { get; } = new();

    /// <summary>The layout tile that made the cell.</summary>
    public TileInfo TileInfo { get; }

    public TileInfo? GroundTileInfo { get; set; }

    /// <summary>The drawing order of what stands here; it rises from the back of the board to the front.</summary>
    public int LayerID { get; }

    public Vector2Int CellPos => UserMapData.gridPosition;

    public Vector3 WorldPos => TileInfo.pos;

    /// <summary>The area number; 0 outside every area.</summary>
    public int Area
    {
        get => UserMapData.Area;
        set => UserMapData.Area = value;
    }

    /// <summary>Whether this is the anchor cell of its element.</summary>
    public bool IsMainPoint
    {
        get => UserMapData.isMainPoint;
        set => UserMapData.isMainPoint = value;
    }

    /// <summary>The area sign standing here.</summary>
    public AreaLock? AreaLock
    {
        get;
        set
        {
            if (value is null)
            {
                Log.Warning("====");
            }

            field = value;
            UserMapData.isAreaLock = value is not null;
        }
    }

    /// <summary>The element covering the cell. An occupied cell refuses another one, which becomes a bubble.</summary>
    public Element? Element
    {
        get;
        set
        {
            if (value is not null && field is not null && field != value)
            {
                value.ChangeBubbleByPos(CellPos);
                return;
            }

            field = value;
            map.CellElementChanged(this);
            UserMapData.CellElementData = value?.CellElementData;
            map.ResetEmptyCells(CellPos, this, add: value is null);
            GameEntry.Event.Fire(null, new MapCellUpdateEventArgs(map.HasUnlockEmptyCell));
            RefreshLockState(needAni: true);
        }
    }

    /// <summary>Where an element on this cell stands.</summary>
    public Vector3 GetCellPos() => new(WorldPos.X, WorldPos.Y + BoardGrid.StandHeight, BoardGrid.DepthAt(WorldPos.Y));

    /// <summary>Whether an element could be dropped here, pushing aside what can move.</summary>
    public bool CanPutElement() => !IsLock && Cloud is null && (Element is null || Element.CanMove);

    /// <summary>Notes in the save record where the cell's sign, or else its cloud, stands.</summary>
    public void InitFinished()
    {
        if (((Component?)AreaLock ?? Cloud) is { } marker)
        {
            UserMapData.position = marker.Node.Position;
        }
    }

    /// <summary>Destroys the cell's element outright.</summary>
    public void Clear()
    {
        if (Element is { } element)
        {
            element.Node.Destroy();
            Element = null;
        }
    }
}
