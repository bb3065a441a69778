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

    /// <summary>Adds the rows of a table file. When one fails, those before it stay.</summary>
    public void AddFile(string assetName, byte[] file)
    {
        foreach (var row in TableFile.Read(Schema, assetName, file))
        {
            Add(row);
        }
    }
}
