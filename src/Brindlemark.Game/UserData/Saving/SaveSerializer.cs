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
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SavedFields.Describe } },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // A null where the record's type allows none is a damaged record, not an empty value.
        RespectNullableAnnotations = true,
    };

    /// <param name="record">What to store.</param>
    /// <param name="key">Tells this record from those of other files; the type's name when not given.</param>
    public static byte[] Serialize<T>(T record, string? key = null)
    {
        var file = new Dictionary<string, T> { [key ?? typeof(T).Name] = record };
        return CompressTools.Compress(JsonSerializer.SerializeToUtf8Bytes(file, Options));
    }

    /// <exception cref="InvalidDataException">The bytes are damaged or hold something else.</exception>
    public static T Deserialize<T>(byte[] bytes, string? key = null)
    {
        key ??= typeof(T).Name;
        try
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, T>>(CompressTools.Decompress(bytes), Options);
            return (file is null ? default : file.GetValueOrDefault(key)) ?? throw new InvalidDataException($"The data holds no {key}.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The data is not a valid {key}: {error.Message}", error);
        }
    }
}
