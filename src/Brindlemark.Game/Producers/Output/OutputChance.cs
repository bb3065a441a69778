namespace Brindlemark.Game;

/// <summary>An output row that a production may yield.</summary>
public readonly record struct OutputChance(DRElementOutput Row, int Percent)
{
    public const int Certain = 100;

    private const int DefaultPercent = 1;

    /// <summary>Reads "row_percent|...", leaving out rows that do not exist.</summary>
    public static IEnumerable<OutputChance> ParseList(string text)
    {
        foreach (var fields in CellText.Split(text, '|').Select(entry => CellText.Ints(entry, '_')))
        {
            if (Tables.ElementOutput.Find(fields[0]) is { } row)
            {
                yield return new OutputChance(row, fields.Length > 1 ? fields[1] : DefaultPercent);
            }
        }
    }

    /// <summary>Whether a roll of 0 to 99 yields the row. The bound is included, so 30 means 31 in 100.</summary>
    public bool YieldsAt(int roll) => roll <= Percent;
}
