namespace Brindlemark.Engine;

/// <summary>A data table as the loader sees it, whatever its row type.</summary>
public abstract class DataTableBase
{
    public abstract RowSchema Schema { get; }

    /// <summary>The rows in the order they were read.</summary>
    public abstract IReadOnlyList<DataRow> Rows { get; }

    /// <summary>The row with an id, or null.</summary>
    public abstract DataRow? Find(int id);

    /// <exception cref="InvalidDataException">The table already has a row with that id.</exception>
    public abstract void Add(DataRow row);

    /// <summary>
    /// Adds the rows of a table file, each once every text cell has read as its column declares. When one fails, those
    /// before it stay.
    /// </summary>
    /// <exception cref="InvalidDataException">A row is damaged; the message names the file, the row and the column.</exception>
    public void AddFile(string assetName, byte[] file)
    {
        var number = 0;
        using var rows = TableFile.Read(Schema, assetName, file).GetEnumerator();
        while (Next(rows, assetName, ++number) is { } row)
        {
            var place = $"{assetName}, row {number} (id {row.Id})";
            if (Schema.Faults(row).FirstOrDefault() is ({ } column, var fault))
            {
                throw new InvalidDataException($"{place}, column {column.Name}: {fault}.");
            }

            try
            {
                Add(row);
            }
            catch (InvalidDataException error)
            {
                throw new InvalidDataException($"{place}: {error.Message}", error);
            }
        }
    }

    private static DataRow? Next(IEnumerator<DataRow> rows, string assetName, int number)
    {
        try
        {
            return rows.MoveNext() ? rows.Current : null;
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or FormatException)
        {
            throw new InvalidDataException($"{assetName}, row {number}: {error.Message}", error);
        }
    }
}
