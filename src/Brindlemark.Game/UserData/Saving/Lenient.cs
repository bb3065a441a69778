using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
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
                return ReadEntries(JsonNode.Parse(ref reader)!, options);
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

        private static bool CanRead(JsonNode? entry, Type type, JsonSerializerOptions options)
        {
            try
            {
                JsonSerializer.Deserialize(entry, type, options);
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private static Type? GenericArgument(Type definition, int index) => Bare.GetInterfaces().Append(Bare)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == definition)?.GetGenericArguments()[index];

        /// <summary>The list or map without the entries that cannot be read as its kind of entry.</summary>
        private static Value<T> ReadEntries(JsonNode node, JsonSerializerOptions options)
        {
            if (node is JsonObject map && MapValue is { } valueType)
            {
                foreach (var key in map.Where(entry => !CanRead(entry.Value, valueType, options)).Select(entry => entry.Key).ToList())
                {
                    map.Remove(key);
                }
            }
            else if (node is JsonArray list && ListItem is { } itemType)
            {
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (!CanRead(list[i], itemType, options))
                    {
                        list.RemoveAt(i);
                    }
                }
            }

            return new Value<T>(true, node.Deserialize<T>(options)!);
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
