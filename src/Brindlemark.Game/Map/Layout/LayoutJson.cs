using System.Text.Json.Serialization;

namespace Brindlemark.Game;

/// <summary>The byte format of the map layout.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true, IgnoreReadOnlyProperties = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(TileMapAreaSerialize))]
[JsonSerializable(typeof(TileMapAreaSerializeDat))]
internal sealed partial class LayoutJson : JsonSerializerContext;
