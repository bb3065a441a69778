using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>The map layout asset: the island's areas and what decorates it.</summary>
public sealed class TileMapAreaSerialize : TileMapAreaSerializeDat
{
    public List<SceneryInfo> Scenery = [];

    /// <summary>The world point of the middle of the castle's footprint.</summary>
    public Vector2 CastlePosition;

    public static TileMapAreaSerialize FromJson(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize(json, LayoutJson.Default.TileMapAreaSerialize) ?? throw new JsonException("The map layout is empty.");

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, LayoutJson.Default.TileMapAreaSerialize);

    /// <summary>The part of the layout that an upgrade compares. The areas are shared, not copied.</summary>
    public TileMapAreaSerializeDat ToRecord() => new() { MapId = MapId, MapVersion = MapVersion, AreaDatas = AreaDatas };
}
