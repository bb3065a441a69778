namespace Brindlemark.ContentBuild;

public sealed partial class BuildContext
{
    private readonly Dictionary<DataRow, (string File, int Line)> _rowSources = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every table, once the text and table steps have run. The language table includes the texts of the passes.</summary>
    public TableStore Tables { get; } = new();

    /// <summary>Fails the build at the line that a row of <see cref="Tables"/> came from.</summary>
    public void Error(DataRow row, string column, string message)
    {
        var (file, line) = _rowSources[row];
        Error(file, line, column, message);
    }

    internal void SetSource(DataRow row, string file, int line) => _rowSources[row] = (file, line);

    /// <summary>Writes the file that the game loads for a table.</summary>
    internal void WriteTable(string folder, string name, IEnumerable<DataRow> rows)
    {
        var path = Path.Join("tables", folder, name + TableFile.BinaryExtension);
        var file = TableFile.Write(rows);
        Write(path, file);
        Write(path + TableFile.ChecksumExtension, TableFile.Checksum(file));
    }
}
