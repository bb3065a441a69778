using System.Globalization;
using System.Text;

namespace Brindlemark.Engine;

/// <summary>A column of a data table, with the text and the binary encoding of its values.</summary>
/// <param name="Name">The column's name.</param>
/// <param name="Type">One of int, string, bool, float and double.</param>
public sealed record TableColumn(string Name, TypeCode Type)
{
    private const int MaxIntBytes = 5;

    /// <summary>How a string column's text is read; none for plain text and for the other types.</summary>
    public CellFormAttribute? Form { get; init; }

    /// <summary>Reads a 32-bit number stored seven bits a byte, lowest group first.</summary>
    public static int ReadInt(BinaryReader reader)
    {
        // BinaryReader's own version rejects spare bits in the fifth byte, which the table format drops.
        var value = 0;
        for (var group = 0; group < MaxIntBytes; group++)
        {
            var next = reader.ReadByte();
            value |= (next & 0x7F) << (7 * group);
            if (next < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException("7 bit encoded int is invalid.");
    }

    /// <summary>Reads a length and then that many bytes.</summary>
    public static byte[] ReadBlock(BinaryReader reader)
    {
        var length = ReadInt(reader);
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        return length >= 0 && length <= left
            ? reader.ReadBytes(length)
            : throw new InvalidDataException($"A length of {length} does not fit the {left} bytes that are left.");
    }

    public object Read(BinaryReader reader) => Type switch
    {
        TypeCode.Int32 => ReadInt(reader),
        TypeCode.Boolean => reader.ReadBoolean(),
        TypeCode.Single => reader.ReadSingle(),
        TypeCode.Double => reader.ReadDouble(),
        _ => Encoding.UTF8.GetString(ReadBlock(reader)),
    };

    public void Write(BinaryWriter writer, object value)
    {
        switch (Type)
        {
            case TypeCode.Int32:
                writer.Write7BitEncodedInt((int)value);
                break;
            case TypeCode.Boolean:
                writer.Write((bool)value);
                break;
            case TypeCode.Single:
                writer.Write((float)value);
                break;
            case TypeCode.Double:
                writer.Write((double)value);
                break;
            default:
                writer.Write((string)value);
                break;
        }
    }

    /// <summary>The value of a text cell.</summary>
    /// <exception cref="FormatException">The cell does not hold a value of the column's type.</exception>
    public object Parse(string cell) => Type switch
    {
        TypeCode.Int32 => int.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : throw Not("a whole number", cell),
        TypeCode.Boolean => bool.TryParse(cell, out var flag) ? flag : throw Not("true or false", cell),
        TypeCode.Single => (float)ParseDecimal(cell),
        TypeCode.Double => ParseDecimal(cell),
        _ => cell,
    };

    private static double ParseDecimal(string cell) =>
        double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Not("a number", cell);

    private static FormatException Not(string expected, string cell) => new($"'{cell}' is not {expected}");
}
