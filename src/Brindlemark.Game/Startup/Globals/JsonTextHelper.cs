using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>Plain JSON text, for settings and backend replies.</summary>
public static class JsonTextHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Not offered: a type known only at run time is read with <see cref="ToObject{T}"/> of that type.</summary>
    /// <exception cref="NotSupportedException">Always.</exception>
    public static object ToObject(Type objectType, string json) => throw new NotSupportedException("ToObject(Type objectType, string json)");
}
