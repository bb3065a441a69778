using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Reads the numbers and compact lists that table cells and saves hold as text.</summary>
public static class CellText
{
    /// <summary>Whether a cell is empty or "-1", the two ways in which tables say "none".</summary>
    public static bool IsNone(string? cell) => cell is null or "" or "-1";

    public static int Int(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(ReadOnlySpan<char> text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A decimal as written, for a number that is multiplied and then cut to its whole part.</summary>
    public static decimal Decimal(ReadOnlySpan<char> text) => decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The entries of a list; none for an empty cell.</summary>
    public static string[] Split(string? cell, char separator) => string.IsNullOrEmpty(cell) ? [] : cell.Split(separator);

    public static int[] Ints(string? cell, char separator) => Array.ConvertAll(Split(cell, separator), field => Int(field));

    public static float[] Floats(string? cell, char separator) => Array.ConvertAll(Split(cell, separator), field => Float(field));

    /// <summary>The cell up to its first separator.</summary>
    public static string First(string cell, char separator) => cell.Contains(separator) ? Field(cell, separator, 0).ToString() : cell;

    public static int IntAt(ReadOnlySpan<char> cell, char separator, int index) => Int(Field(cell, separator, index));

    /// <summary>One field of a cell, counted from 0.</summary>
    /// <exception cref="FormatException">The cell has no such field.</exception>
    public static ReadOnlySpan<char> Field(ReadOnlySpan<char> cell, char separator, int index)
    {
        var position = 0;
        foreach (var field in cell.Split(separator))
        {
            if (position++ == index)
            {
                return cell[field];
            }
        }

        throw new FormatException($"'{cell}' has no field {index + 1} (fields are joined by '{separator}').");
    }

    /// <summary>A vector of up to three decimals; missing ones are 0.</summary>
    public static Vector3 Vector(string? cell, char separator)
    {
        var values = Floats(cell, separator);
        return new Vector3(values.ElementAtOrDefault(0), values.ElementAtOrDefault(1), values.ElementAtOrDefault(2));
    }

    /// <summary>The inclusive bounds of "min|max". One value is both bounds, and an empty cell is 0.</summary>
    public static (int Min, int Max) Range(string? cell) => Ints(cell, '|') switch
    {
        [var min, var max, ..] => (min, max),
        [var only] => (only, only),
        _ => (0, 0),
    };
}
