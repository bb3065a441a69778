namespace Brindlemark.Engine;

/// <summary>
/// Says how the text of a string column is read, so that loading a table reads every cell once and a bad one fails the
/// load, not the first use. A column without one holds plain text.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public abstract class CellFormAttribute : Attribute
{
    /// <summary>What is wrong with a cell of this column in a row, or null when it reads.</summary>
    public string? Fault(DataRow row, string cell)
    {
        try
        {
            Read(row, cell);
            return null;
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            return $"'{cell}' is not {Describe(row)}";
        }
    }

    /// <summary>Reads the cell as the game does.</summary>
    /// <exception cref="FormatException">The cell does not hold this form.</exception>
    /// <exception cref="OverflowException">A number in the cell is too large.</exception>
    /// <exception cref="IndexOutOfRangeException">The cell has too few fields.</exception>
    public abstract void Read(DataRow row, string cell);

    /// <summary>The form in words, as the end of "'cell' is not ...".</summary>
    public abstract string Describe(DataRow row);
}
