using System.Text.Json.Serialization;

namespace Brindlemark.Game;

public sealed partial class TileInfo
{
    /// <summary>The picture of a ground tile; setting one takes over its name.</summary>
    [JsonIgnore]
    public TzTile? Tile
    {
        get;
        set
        {
            field = value;
            name = value?.Name ?? name;
        }
    }
}
