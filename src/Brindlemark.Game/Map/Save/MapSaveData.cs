using System.Text.Json.Serialization;

namespace Brindlemark.Game;

/// <summary>The saved board, inside the player record.</summary>
public sealed class MapSaveData
{
    public int mapId;
    public string mapVersion = "";

    /// <summary>One record a cell, in board order. Once the board is built these are the live cells' own records.</summary>
    [JsonRequired]
    public List<MapCellSaveData> mapdatas = [];
}
