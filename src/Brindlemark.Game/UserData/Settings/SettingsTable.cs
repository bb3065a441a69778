/*
 * Turns a settings dictionary into bytes in memory and back. Write and Read mirror each other: a
 * 32-bit count, then per entry a length-prefixed name, one kind byte and the value, so changing
 * one side means changing the other.
 */
namespace Brindlemark.Game;

/// <summary>The settings as bytes: their count, then each one's name, kind and value. Nothing but four plain kinds can come out.</summary>
internal static class SettingsTable
{
    /// <summary>
    /// These numbers, Bool 0 to Text 3, go into the data, so reordering them would make existing
    /// bytes read as another kind.
    /// </summary>
    private enum Kind : byte
    {
        Bool,
        Int,
        Float,
        Text,
    }

    public static byte[] Write(IDictionary<string, object> values)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(values.Count);
        foreach (var (name, value) in values)
        {
            writer.Write(name);
            WriteValue(writer, value);
        }

        return bytes.ToArray();
    }

    public static OrderedDictionary<string, object> Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        OrderedDictionary<string, object> values = [];
        // A zero or negative count gives an empty table; bytes that end early raise
        // EndOfStreamException.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            // The index is evaluated first, so the name is read before kind and value; a repeated
            // name keeps the last value.
            values[reader.ReadString()] = (Kind)reader.ReadByte() switch
            {
                Kind.Bool => reader.ReadBoolean(),
                Kind.Int => reader.ReadInt32(),
                Kind.Float => reader.ReadSingle(),
                Kind.Text => reader.ReadString(),
                _ => throw new InvalidDataException("A setting is of no known kind."),
            };
        }

        // An empty table is exactly four zero bytes; a fifth byte would throw here.
        return reader.BaseStream.Position == bytes.Length ? values : throw new InvalidDataException("The bytes hold more than settings.");
    }

    private static void WriteValue(BinaryWriter writer, object value)
    {
        // Matches the boxed type without converting, so a long, a double or null throws.
        switch (value)
        {
            case bool flag:
                writer.Write((byte)Kind.Bool);
                writer.Write(flag);
                break;
            case int number:
                writer.Write((byte)Kind.Int);
                writer.Write(number);
                break;
            case float fraction:
                writer.Write((byte)Kind.Float);
                writer.Write(fraction);
                break;
            case string text:
                writer.Write((byte)Kind.Text);
                writer.Write(text);
                break;
            default:
                throw new InvalidDataException($"A setting cannot hold the value '{value}'.");
        }
    }
}
