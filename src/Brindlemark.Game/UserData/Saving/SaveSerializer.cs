using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>
/// The save format: a gzip stream, whose checksum shows damage, around a JSON object that holds a record under a key.
/// Only the type that the caller asks for is ever built, and fields that the data lacks keep their initial values.
/// </summary>
public static class SaveSerializer
{
    private static readonly JsonSerializerOptions Options = Describing(SavedFields.Describe);

    /// <summary>For the files of the oldest versions, which lack fields that every record since has.</summary>
    private static readonly JsonSerializerOptions OldOptions = Describing(SavedFields.DescribeOld);

    /// <param name="record">What to store.</param>
    /// <param name="key">Tells this record from those of other files; the type's name when not given.</param>
    public static byte[] Serialize<T>(T record, string? key = null)
    {
        var file = new Dictionary<string, T> { [key ?? typeof(T).Name] = record };
        return CompressTools.Compress(JsonSerializer.SerializeToUtf8Bytes(file, Options));
    }

    /// <exception cref="InvalidDataException">The bytes are damaged or hold something else.</exception>
    public static T Deserialize<T>(byte[] bytes, string? key = null) => Deserialize<T>(bytes, key, Options);

    /// <summary>Reads a file of the oldest versions, where no field is required.</summary>
    /// <exception cref="InvalidDataException">The bytes are damaged or hold something else.</exception>
    public static T DeserializeOld<T>(byte[] bytes, string key) => Deserialize<T>(bytes, key, OldOptions);

    /// <summary>
    /// Describes the records that the start reads, and writes and reads each once as a new record has it, on another thread
    /// while the window opens: the serializer's code for the fields' types is compiled at its first use, and the start would
    /// otherwise wait for that when it reads the save. Nothing of the game's is read or changed.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        RoundTrip<BmUserData>();
        RoundTrip<ActivitySaveData>();
        RoundTrip<TileMapAreaSerializeDat>();
    });

    private static void RoundTrip<T>()
    {
        var fresh = (T)Options.GetTypeInfo(typeof(T)).CreateObject!();
        var written = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, T> { [typeof(T).Name] = fresh }, Options);
        _ = JsonSerializer.Deserialize<Dictionary<string, T>>(written, Options);
    }

    private static T Deserialize<T>(byte[] bytes, string? key, JsonSerializerOptions options)
    {
        key ??= typeof(T).Name;
        try
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, T>>(CompressTools.Decompress(bytes), options);
            return (file is null ? default : file.GetValueOrDefault(key)) ?? throw new InvalidDataException($"The data holds no {key}.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The data is not a valid {key}: {error.Message}", error);
        }
    }

    private static JsonSerializerOptions Describing(Action<JsonTypeInfo> modifier) => new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { modifier } },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // A null where the record's type allows none is a damaged record, not an empty value.
        RespectNullableAnnotations = true,

        Converters = { new ForgivingTime() },
    };
}

/// <summary>
/// A moment as the default converter writes it. One that cannot be read is the earliest moment, as in a new record: a stamp
/// only says when something last happened, and is no reason to refuse a record with the player's progress in it.
/// </summary>
internal sealed class ForgivingTime : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && reader.TryGetDateTime(out var moment))
        {
            return moment;
        }

        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
        }

        return default;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
