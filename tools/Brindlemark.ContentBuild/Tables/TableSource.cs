namespace Brindlemark.ContentBuild;

/// <summary>Reads a tab-separated file into a table: a header with the column names, then one row a line.</summary>
internal sealed class TableSource(BuildContext context, string file, DataTableBase table)
{
    private readonly IReadOnlyList<TableColumn> _columns = table.Schema.Columns;

    public void Read()
    {
        var lines = SourceLine.Split(context.ReadText(file)).ToArray();
        if (!CheckHeader(lines.FirstOrDefault(new SourceLine(1, ""))))
        {
            return;
        }

        foreach (var line in lines.Skip(1))
        {
            if (ParseRow(line) is { } row)
            {
                Add(row, line);
            }
        }
    }

    /// <summary>Editors drop trailing tabs, so missing cells at the end of a line count as empty.</summary>
    private static string[] CellsOf(SourceLine line) => line.Text.TrimEnd('\t').Split('\t');

    private bool CheckHeader(SourceLine header)
    {
        var found = CellsOf(header);
        var names = _columns.Select(column => column.Name).ToArray();
        if (found.SequenceEqual(names))
        {
            return true;
        }

        var firstWrong = found.AsSpan().CommonPrefixLength(names);
        var column = names.ElementAtOrDefault(firstWrong) ?? found[firstWrong];
        context.Error(file, header.Row, column, $"the header must name these columns, separated by tabs: {string.Join(' ', names)}");
        return false;
    }

    private DataRow? ParseRow(SourceLine line)
    {
        var cells = CellsOf(line);
        if (cells.Length > _columns.Count)
        {
            context.Error(file, line.Row, "", $"the line has {cells.Length} cells, but the table has {_columns.Count} columns");
            return null;
        }

        var values = _columns.Select((column, index) => ParseCell(line, column, cells.ElementAtOrDefault(index) ?? "")).ToArray();
        if (values.Contains(null))
        {
            return null;
        }

        // The game reads every text cell as it loads the table, so a cell that it cannot read fails the build here. The row
        // stays, so that what names it is not blamed too.
        var row = table.Schema.Create(values!);
        foreach (var (column, fault) in table.Schema.Faults(row))
        {
            context.Error(file, line.Row, column.Name, fault);
        }

        return row;
    }

    private object? ParseCell(SourceLine line, TableColumn column, string cell)
    {
        try
        {
            return column.Parse(cell);
        }
        catch (FormatException error)
        {
            context.Error(file, line.Row, column.Name, error.Message);
            return null;
        }
    }

    private void Add(DataRow row, SourceLine line)
    {
        context.SetSource(row, file, line.Row);
        if (table.Find(row.Id) is null)
        {
            table.Add(row);
        }
        else
        {
            context.Error(row, nameof(row.Id), $"the id {row.Id} is used twice");
        }
    }
}
