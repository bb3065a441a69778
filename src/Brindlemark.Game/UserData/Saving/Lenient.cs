using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>
/// Reads a field that a record can do without. A value that the field cannot hold (another kind, a fraction for a whole
/// number, a number beyond its range or not finite, null) is read as missing, and the field keeps its initial value; in a
/// list or a map, only the entry that cannot be read is left out. The rest of the record loads as it is. Null in a field
/// that allows it is null. A fault inside a nested record still makes the record unreadable, as does any fault in a required field.
/// </summary>
internal static class Lenient
{
    // One converter class for every kind of field, told its kind when made: a generic one per kind would have the runtime
    // compile its code anew for each at the first load, a cost that every start paid.
    public static JsonPropertyInfo Describe(JsonTypeInfo owner, string name, FieldInfo field, bool isNullable)
    {
        var property = owner.CreateJsonPropertyInfo(typeof(Value), name);
        property.CustomConverter = new Converter(field.FieldType, isNullable);
        property.Get = record => new Value(true, field.GetValue(record));
        property.Set = (record, value) =>
        {
            if (value is Value { IsRead: true } read)
            {
                field.SetValue(record, read.Content);
            }
        };
        return property;
    }

    /// <summary>What was read for a field; nothing is set when <see cref="IsRead"/> is false.</summary>
    internal sealed record Value(bool IsRead, object? Content)
    {
        public static readonly Value Unread = new(false, null);
    }

    private sealed class Converter : JsonConverter<Value>
    {
        private readonly Type type;

        private readonly bool isNullable;

        private readonly Type bare;

        private readonly bool isPlain;

        private readonly Type? mapValue;

        private readonly Type? listItem;

        private JsonTypeInfo? info;

        public Converter(Type type, bool isNullable)
        {
            this.type = type;
            this.isNullable = isNullable || Nullable.GetUnderlyingType(type) is not null;
            bare = Nullable.GetUnderlyingType(type) ?? type;
            isPlain = bare.IsPrimitive || bare.IsEnum || bare == typeof(string) || bare == typeof(decimal);
            mapValue = GenericArgument(typeof(IDictionary<,>), 1);
            listItem = bare.IsArray ? null : mapValue is null ? GenericArgument(typeof(IList<>), 0) : null;
        }

        public override bool HandleNull => true;

        public override Value Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return isNullable ? new Value(true, null) : Value.Unread;
            }

            if (!IsExpected(reader.TokenType))
            {
                reader.Skip();
                return Value.Unread;
            }

            if (mapValue is not null || listItem is not null)
            {
                using var document = JsonDocument.ParseValue(ref reader);
                return ReadWhole(document.RootElement, options) ?? ReadEntries(document.RootElement, options);
            }

            if (!isPlain)
            {
                return new Value(true, JsonSerializer.Deserialize(ref reader, Info(options)));
            }

            // A single token: a copy of the reader can try it without moving the one that the serializer goes on with.
            var trial = reader;
            try
            {
                // A number that is none, or endless, is no place, size or time that the game can use.
                var content = JsonSerializer.Deserialize(ref trial, Info(options));
                return content is float single && !float.IsFinite(single) || content is double number && !double.IsFinite(number)
                    ? Value.Unread
                    : new Value(true, content);
            }
            catch (JsonException)
            {
                return Value.Unread;
            }
        }

        public override void Write(Utf8JsonWriter writer, Value value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Content, Info(options));

        private JsonTypeInfo Info(JsonSerializerOptions options) => info ??= options.GetTypeInfo(type);

        private static bool CanRead(JsonElement entry, Type type, JsonSerializerOptions options)
        {
            if (entry.ValueKind == JsonValueKind.Null)
            {
                return false;
            }

            try
            {
                entry.Deserialize(options.GetTypeInfo(type));
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private Type? GenericArgument(Type definition, int index) => bare.GetInterfaces().Append(bare)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == definition)?.GetGenericArguments()[index];

        /// <summary>
        /// The list or map read in one go, as it nearly always can be: where no entry is empty or named twice and all can be
        /// read, it is what <see cref="ReadEntries"/> would give, without reading each entry twice. None where it cannot be.
        /// </summary>
        private Value? ReadWhole(JsonElement element, JsonSerializerOptions options)
        {
            if (element.ValueKind == JsonValueKind.Object)
            {
                HashSet<string> names = [];
                foreach (var entry in element.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.Null || !names.Add(entry.Name))
                    {
                        return null;
                    }
                }
            }
            else
            {
                foreach (var item in element.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.Null)
                    {
                        return null;
                    }
                }
            }

            try
            {
                return new Value(true, element.Deserialize(Info(options)));
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>
        /// The list or map without its empty entries and those that cannot be read as its kind of entry. Of a key that a map
        /// holds twice, which the game never writes, the last counts.
        /// </summary>
        private Value ReadEntries(JsonElement element, JsonSerializerOptions options)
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
                        if (last[entry.Name] == index && CanRead(entry.Value, mapValue!, options))
                        {
                            entry.WriteTo(writer);
                        }
                    }

                    writer.WriteEndObject();
                }
                else
                {
                    writer.WriteStartArray();
                    foreach (var item in element.EnumerateArray().Where(item => CanRead(item, listItem!, options)))
                    {
                        item.WriteTo(writer);
                    }

                    writer.WriteEndArray();
                }
            }

            return new Value(true, JsonSerializer.Deserialize(buffer.ToArray(), Info(options)));
        }

        private bool IsExpected(JsonTokenType token)
        {
            if (bare == typeof(string))
            {
                return token == JsonTokenType.String;
            }

            if (bare == typeof(bool))
            {
                return token is JsonTokenType.True or JsonTokenType.False;
            }

            if (bare == typeof(float) || bare == typeof(double))
            {
                // Also "NaN" and the infinities, which the record may hold as texts.
                return token is JsonTokenType.Number or JsonTokenType.String;
            }

            if (isPlain)
            {
                return token == JsonTokenType.Number;
            }

            return token == (bare.IsArray || listItem is not null ? JsonTokenType.StartArray : JsonTokenType.StartObject);
        }
    }
}
