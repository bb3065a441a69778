namespace Brindlemark.Game;

/// <summary>One tile of the map layout. Its name says what it stands for.</summary>
public class TileInfoDat
{
    public ElementType ElementType;
    public int ElementId;

    /// <summary>World position.</summary>
    public Vector3 pos;

    /// <summary>Grid position; for an element, the far corner of its footprint.</summary>
    public Vector2Int ipos;

    public string name = "";
    public int area;
}
