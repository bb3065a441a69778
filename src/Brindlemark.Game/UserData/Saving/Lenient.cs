using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>
/// Reads a field that a record can do without. A value of another kind than the field's (a text where a number belongs, a
/// number where a list belongs, a fraction for a whole number, a number beyond the field's range, or null for a number) is
/// read as missing, and the field keeps its initial value; the rest of the record loads as it is. A null in a field that
/// allows none, and a fault inside a list, map or nested record, still make the record unreadable.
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

        public override bool HandleNull => true;

        public override Value<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null)
                {
                    return default;
                }

                return isNullable ? new Value<T>(true, default!) : throw new JsonException($"{typeof(T).Name} allows no null.");
            }

            if (!IsExpected(reader.TokenType))
            {
                reader.Skip();
                return default;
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

            var isList = Bare.IsArray || (Bare.IsGenericType && Bare.GetInterfaces().Append(Bare).Any(IsListInterface) && !Bare.GetInterfaces().Append(Bare).Any(IsMapInterface));
            return token == (isList ? JsonTokenType.StartArray : JsonTokenType.StartObject);
        }

        private static bool IsListInterface(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IList<>);

        private static bool IsMapInterface(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>);
    }
}
