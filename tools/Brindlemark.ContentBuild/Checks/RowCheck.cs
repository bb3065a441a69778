using System.Runtime.CompilerServices;
using System.Text;

namespace Brindlemark.ContentBuild;

/// <summary>Tests the cells of one row. Handed <c>row.Price</c>, a method names the column "Price" by itself.</summary>
internal sealed class RowCheck(BuildContext context, DataRow row)
{
    /// <summary>Saved countdowns that end later than this are taken for a tampered clock.</summary>
    private const int LongestCountdown = 7 * 24 * 60 * 60;

    public TableStore Tables => context.Tables;

    public static void Each<T>(BuildContext context, Action<T, RowCheck> check)
        where T : DataRow
    {
        foreach (var row in context.Tables.GetDataTable<T>())
        {
            check(row, new RowCheck(context, row));
        }
    }

    public bool That(bool holds, string column, string message)
    {
        if (!holds)
        {
            context.Error(row, column[(column.LastIndexOf('.') + 1)..], message);
        }

        return holds;
    }

    /// <summary>Runs checks that take a cell apart, and reports a cell of the wrong form instead of failing on it.</summary>
    public void Parse(string column, Action checks)
    {
        try
        {
            checks();
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            That(false, column, error is FormatException ? error.Message : "the cell has too few fields, or too large a number");
        }
    }

    public void Positive(int value, [CallerArgumentExpression(nameof(value))] string column = "") =>
        That(value > 0, column, "must be above 0");

    public void Countdown(int seconds, [CallerArgumentExpression(nameof(seconds))] string column = "") =>
        That(seconds is > 0 and <= LongestCountdown, column, "must be between one second and seven days");

    public void Range(string cell, [CallerArgumentExpression(nameof(cell))] string column = "") => Parse(column, () =>
    {
        var (min, max) = CellText.Range(cell);
        That(min >= 0 && min <= max, column, "a range is \"least|most\"");
    });

    public void Picture(string name, [CallerArgumentExpression(nameof(name))] string column = "") =>
        That(context.Pictures.Contains(name), column, $"there is no picture named '{name}'");

    /// <summary>The text must exist, and use no more placeholders than the game fills in.</summary>
    public void Text(int id, int arguments = 0, [CallerArgumentExpression(nameof(id))] string column = "")
    {
        if (Row<DRLanguageconfig>(id, column) is { } text)
        {
            Parse(column, () => That(
                CompositeFormat.Parse(text.En).MinimumArgumentCount <= arguments,
                column,
                $"text {id} is given only {arguments} values for its placeholders"));
        }
    }

    public T? Row<T>(int id, [CallerArgumentExpression(nameof(id))] string column = "")
        where T : DataRow
    {
        var found = Tables.GetDataTable<T>().Find(id);
        var fault = typeof(T) == typeof(DRLanguageconfig) ? $"there is no text {id}" : $"{typeof(T).Name[2..]} has no row {id}";
        That(found is not null, column, fault);
        return found;
    }

    /// <summary>An output row for anything but a resource, which is the only producer to count its productions.</summary>
    public DRElementOutput? Output(int id, [CallerArgumentExpression(nameof(id))] string column = "")
    {
        var output = Row<DRElementOutput>(id, column);
        That(output is null or { ProductionCount: 1 }, column, $"output {id} must have a single production");
        return output;
    }

    public void OptionalOutput(int id, [CallerArgumentExpression(nameof(id))] string column = "")
    {
        if (id > 0)
        {
            Output(id, column);
        }
    }

    public ElementRow? Element(ElementKey key, string column)
    {
        var found = Tables.FindElement(key.Kind, key.Id);
        That(found?.Kind == key.Kind, column, found is null ? $"there is no element {key}" : $"write this element as {found.Key}");
        return found;
    }

    /// <summary>A list of "type_id_count" entries: elements, or one of the currencies that every grant pays.</summary>
    public void Rewards(string cell, char separator, [CallerArgumentExpression(nameof(cell))] string column = "") => Parse(column, () =>
    {
        foreach (var entry in RewardEntry.ParseList(cell, separator))
        {
            Reward(entry, column);
        }
    });

    public void Reward(RewardEntry entry, string column)
    {
        That(entry.Count > 0, column, $"{entry} gives nothing");
        if (entry.Type is not (ItemType.Coin or ItemType.Diamond or ItemType.Life or ItemType.OrderScore))
        {
            Element(entry.Key, column);
        }
    }

    /// <summary>Rows that the code names by id. Their absence has no line to point at, so the file is named.</summary>
    public static void Required<T>(BuildContext context, params IEnumerable<int> ids)
        where T : DataRow
    {
        foreach (var id in ids.Where(id => !context.Tables.GetDataTable<T>().Has(id)))
        {
            context.Error($"tables/{typeof(T).Name[2..]}.tsv", 0, nameof(DataRow.Id), $"the game needs row {id}");
        }
    }
}
