namespace Brindlemark.Engine;

/// <summary>Data tables by row type and name. The main table of a row type is the unnamed one.</summary>
public class TableStore
{
    private readonly Dictionary<(Type RowType, string Name), DataTableBase> tables = [];

    public bool HasDataTable(Type rowType, string name = "") => tables.ContainsKey((rowType, name));

    public DataTableBase? GetDataTable(Type rowType, string name = "") => tables.GetValueOrDefault((rowType, name));

    /// <summary>The table of a row type; an empty one while it has not been created.</summary>
    public DataTable<T> GetDataTable<T>(string name = "")
        where T : DataRow => (DataTable<T>?)GetDataTable(typeof(T), name) ?? [];

    /// <summary>The main table of a row type, or none while it has not been asked for.</summary>
    public DataTable<T>? FindDataTable<T>()
        where T : DataRow => GetDataTable(typeof(T)) as DataTable<T>;

    /// <exception cref="InvalidOperationException">The table exists already.</exception>
    public DataTableBase CreateDataTable(Type rowType, string name = "")
    {
        var table = (DataTableBase)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType))!;
        return tables.TryAdd((rowType, name), table)
            ? table
            : throw new InvalidOperationException($"The {rowType.Name} table '{name}' exists already.");
    }
}
