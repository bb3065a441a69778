using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>
/// Reads a field that a record can do without. A value that the field cannot hold (another kind, a fraction for a whole
/// number, a number beyond its range, null) is read as missing, and the field keeps its initial value; in a list or a map,
/// only the entry that cannot be read is left out. The rest of the record loads as it is. Null in a field that allows it is
/// null. A fault inside a nested record still makes the record unreadable, as does any fault in a required field.
/// </summary>
internal static class Lenient
{
    public static JsonPropertyInfo Describe(JsonTypeInfo owner, string name, FieldInfo field, bool isNullable) =>
        (JsonPropertyInfo)typeof(Lenient).GetMethod(nameof(DescribeOf), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(field.FieldType)
            .Invoke(null, [owner, name, field, isNullable])!;

    private static JsonPropertyInfo DescribeOf<T>(JsonTypeInfo owner, string name, FieldInfo field, bool isNullable)
    {
        var property = owner.CreateJsonPropertyInfo(typeof(Value<T>), name);
        property.CustomConverter = new Converter<T>(isNullable);
        property.Get = record => new Value<T>(true, (T)field.GetValue(record)!);
        property.Set = (record, value) =>
        {
            if (value is Value<T> { IsRead: true } read)
            {
                field.SetValue(record, read.Content);
            }
        };
        return property;
    }

    /// <summary>What was read for a field; nothing is set when <see cref="IsRead"/> is false.</summary>
    internal readonly record struct Value<T>(bool IsRead, T Content);

    private sealed class Converter<T>(bool isNullable) : JsonConverter<Value<T>>
    {
        private static readonly Type Bare = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);

        private static readonly bool IsPlain = Bare.IsPrimitive || Bare.IsEnum || Bare == typeof(string) || Bare == typeof(decimal);

        private static readonly Type? MapValue = GenericArgument(typeof(IDictionary<,>), 1);

        private static readonly Type? ListItem = Bare.IsArray ? null : MapValue is null ? GenericArgument(typeof(IList<>), 0) : null;

        public override bool HandleNull => true;

        public override Value<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return isNullable || Nullable.GetUnderlyingType(typeof(T)) is not null ? new Value<T>(true, default!) : default;
            }

            if (!IsExpected(reader.TokenType))
            {
                reader.Skip();
                return default;
            }

            if (MapValue is not null || ListItem is not null)
            {
                using var document = JsonDocument.ParseValue(ref reader);
                return ReadEntries(document.RootElement, options);
            }

            if (!IsPlain)
            {
                return new Value<T>(true, JsonSerializer.Deserialize<T>(ref reader, options)!);
            }

            // A single token: a copy of the reader can try it without moving the one that the serializer goes on with.
            var trial = reader;
            try
            {
                return new Value<T>(true, JsonSerializer.Deserialize<T>(ref trial, options)!);
            }
            catch (JsonException)
            {
                return default;
            }
        }

        public override void Write(Utf8JsonWriter writer, Value<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Content, options);

        private static bool CanRead(JsonElement entry, Type type, JsonSerializerOptions options)
        {
            if (entry.ValueKind == JsonValueKind.Null)
            {
                return false;
            }

            try
            {
                entry.Deserialize(type, options);
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private static Type? GenericArgument(Type definition, int index) => Bare.GetInterfaces().Append(Bare)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == definition)?.GetGenericArguments()[index];

        /// <summary>
        /// The list or map without its empty entries and those that cannot be read as its kind of entry. Of a key that a map
        /// holds twice, which the game never writes, the last counts.
        /// </summary>
        private static Value<T> ReadEntries(JsonElement element, JsonSerializerOptions options)
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                if (element.ValueKind == JsonValueKind.Object)
                {
                    var entries = element.EnumerateObject().ToList();
                    Dictionary<string, int> last = [];
                    for (var index = 0; index < entries.Count; index++)
                    {
                        last[entries[index].Name] = index;
                    }

                    writer.WriteStartObject();
                    foreach (var (entry, index) in entries.Select((entry, index) => (entry, index)))
                    {
                        if (last[entry.Name] == index && CanRead(entry.Value, MapValue!, options))
                        {
                            entry.WriteTo(writer);
                        }
                    }

                    writer.WriteEndObject();
                }
                else
                {
                    writer.WriteStartArray();
                    foreach (var item in element.EnumerateArray().Where(item => CanRead(item, ListItem!, options)))
                    {
                        item.WriteTo(writer);
                    }

                    writer.WriteEndArray();
                }
            }

            return new Value<T>(true, JsonSerializer.Deserialize<T>(buffer.ToArray(), options)!);
        }

        private static bool IsExpected(JsonTokenType token)
        {
            if (Bare == typeof(string))
            {
                return token == JsonTokenType.String;
            }

            if (Bare == typeof(bool))
            {
                return token is JsonTokenType.True or JsonTokenType.False;
            }

            if (Bare == typeof(float) || Bare == typeof(double))
            {
                // Also "NaN" and the infinities, which the record may hold as texts.
                return token is JsonTokenType.Number or JsonTokenType.String;
            }

            if (IsPlain)
            {
                return token == JsonTokenType.Number;
            }

            return token == (Bare.IsArray || ListItem is not null ? JsonTokenType.StartArray : JsonTokenType.StartObject);
        }
    }
}
