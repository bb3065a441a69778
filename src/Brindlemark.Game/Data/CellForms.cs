namespace Brindlemark.Game;

// How the text columns of the row types are read. Each form reads a cell with the same code that the game reads it with
// later, so a table that loads cannot fail at its first use.

/// <summary>A form with fixed words; "or none" forms also take an empty cell and "-1".</summary>
public abstract class CellForm : CellFormAttribute
{
    /// <summary>Whether an empty cell and "-1" are taken for none.</summary>
    public bool OrNone { get; init; }

    public sealed override void Read(DataRow row, string cell)
    {
        if (!(OrNone && CellText.IsNone(cell)))
        {
            Read(cell);
        }
    }

    public sealed override string Describe(DataRow row) => OrNone ? Words + ", or -1 for none" : Words;

    /// <summary>The form in words.</summary>
    protected abstract string Words { get; }

    protected static void AtLeast(int count, int fields)
    {
        if (fields < count)
        {
            throw new FormatException();
        }
    }

    protected abstract void Read(string cell);
}

/// <summary>A form that other cells of the row choose.</summary>
public abstract class ChosenForm : CellFormAttribute
{
    public sealed override void Read(DataRow row, string cell) => FormOf(row)?.Read(row, cell);

    public sealed override string Describe(DataRow row) => FormOf(row)?.Describe(row) ?? "plain text";

    /// <summary>The form of the cell in this row; none for plain text.</summary>
    protected abstract CellFormAttribute? FormOf(DataRow row);
}

/// <summary>A whole number.</summary>
public sealed class NumberAttribute : CellForm
{
    protected override string Words => "a whole number";
    protected override void Read(string cell) => CellText.Int(cell);
}

/// <summary>A decimal with '.' for its point.</summary>
public sealed class DecimalAttribute : CellForm
{
    protected override string Words => "a decimal";
    protected override void Read(string cell) => CellText.Float(cell);
}

/// <summary>Whole numbers joined by a separator; an empty cell has none.</summary>
public sealed class NumbersAttribute(char separator) : CellForm
{
    protected override string Words =>
        Least > 1 ? $"{Least} or more whole numbers joined by '{separator}'" : $"whole numbers joined by '{separator}'";
    /// <summary>The fewest numbers the cell must hold.</summary>
    public int Least { get; init; }

    protected override void Read(string cell) => AtLeast(Least, CellText.Ints(cell, separator).Length);
}

/// <summary>Decimals joined by a separator; an empty cell has none.</summary>
public sealed class DecimalsAttribute(char separator) : CellForm
{
    protected override string Words =>
        Least > 1 ? $"{Least} or more decimals joined by '{separator}'" : $"decimals joined by '{separator}'";
    public int Least { get; init; }

    protected override void Read(string cell) => AtLeast(Least, CellText.Floats(cell, separator).Length);
}

/// <summary>Entries joined by one separator, each of whole numbers joined by another.</summary>
public sealed class NumberListsAttribute(char entries, char fields) : CellForm
{
    protected override string Words => Least > 1
        ? $"entries joined by '{entries}', each of {Least} or more whole numbers joined by '{fields}'"
        : $"entries joined by '{entries}', each of whole numbers joined by '{fields}'";
    /// <summary>The fewest numbers each entry must hold.</summary>
    public int Least { get; init; }

    /// <summary>Whether an entry with fewer fields is left out, as its reader does; then only the first fields are read.</summary>
    public bool SkipsShorter { get; init; }

    protected override void Read(string cell)
    {
        foreach (var entry in CellText.Split(cell, entries))
        {
            if (!SkipsShorter)
            {
                AtLeast(Least, CellText.Ints(entry, fields).Length);
            }
            else if (entry.Split(fields) is { } parts && parts.Length >= Least)
            {
                Array.ForEach(parts[..Least], part => CellText.Int(part));
            }
        }
    }
}

/// <summary>Entries joined by '|', each of decimals joined by '_'.</summary>
public sealed class DecimalListsAttribute : CellForm
{
    protected override string Words => "entries joined by '|', each of decimals joined by '_'";
    protected override void Read(string cell) => Array.ForEach(cell.Split('|'), entry => CellText.Floats(entry, '_'));
}

/// <summary>One reward, "type_id_count".</summary>
public sealed class RewardAttribute : CellForm
{
    protected override string Words => "a reward \"type_id_count\"";
    protected override void Read(string cell) => RewardEntry.Parse(cell);
}

/// <summary>Rewards "type_id_count" joined by a separator.</summary>
public sealed class RewardsAttribute(char separator) : CellForm
{
    protected override string Words => $"rewards \"type_id_count\" joined by '{separator}'";
    protected override void Read(string cell) => RewardEntry.ParseList(cell, separator);
}

/// <summary>Currencies "type_amount" joined by '|'.</summary>
public sealed class CurrenciesAttribute : CellForm
{
    protected override string Words => "currencies \"type_amount\" joined by '|'";
    protected override void Read(string cell) => RewardEntry.ParseCurrencies(cell);
}

/// <summary>An element key, "id,kind".</summary>
public sealed class ElementKeyAttribute : CellForm
{
    protected override string Words => "an element key \"id,kind\"";
    protected override void Read(string cell) => ElementKey.Parse(cell);
}
