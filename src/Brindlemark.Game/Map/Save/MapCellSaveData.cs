namespace Brindlemark.Game;

/// <summary>The save record of one cell, kept current by the cell's setters.</summary>
public sealed class MapCellSaveData
{
    /// <summary>The record of the element on the cell; all cells of a large element share one.</summary>
    public CellElementData? CellElementData;

    public bool isAreaLock;
    public bool isCloud;
    public int Area;

    /// <summary>The cell is its element's anchor.</summary>
    public bool isMainPoint;

    /// <summary>The world position of the cell's sign or cloud.</summary>
    public Vector3 position;

    public Vector2Int gridPosition;

    /// <summary>The cell is fogged.</summary>
    public bool isLock;
}
