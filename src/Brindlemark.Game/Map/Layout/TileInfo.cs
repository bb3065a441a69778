namespace Brindlemark.Game;

/// <summary>A layout tile together with the picture it shows.</summary>
public sealed partial class TileInfo : TileInfoDat
{
    /// <summary>The only name that places an area's sign.</summary>
    public const string SignName = "groud_lock";

    /// <summary>Whether the tile stands for an element.</summary>
    public bool IsElement => name.Split('_')[0] == "element";

    /// <summary>The area whose clouds cover a cell tile, or 0 for an open cell.</summary>
    public int CloudArea => name.Split('_') switch
    {
        [_, "area", var number, ..] => CellText.Int(number),
        [_, not "area", ..] => 0,
        _ => throw new FormatException($"'{name}' is not the name of a cell tile."),
    };

    public static TileInfo At(string name, Vector2Int cell) => new() { name = name, ipos = cell, pos = BoardGrid.TilePosition(cell) };
}
