using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlemark.Engine;

/// <summary>The columns of a row type, taken from its constructor, and the reading and writing of its rows.</summary>
public sealed class RowSchema
{
    private static readonly ConcurrentDictionary<Type, RowSchema> Known = new();

    private readonly ConstructorInfo constructor;
    private readonly int firstTextCell;
    private readonly (TableColumn Column, PropertyInfo Property)[] formedColumns;

    private RowSchema(Type rowType)
    {
        RowType = rowType;
        constructor = rowType.GetConstructors().Single();
        firstTextCell = rowType.IsDefined(typeof(TextNoteColumnAttribute)) ? 3 : 2;
        Columns =
        [
            .. constructor.GetParameters().Select(column => new TableColumn(column.Name!, Type.GetTypeCode(column.ParameterType))
            {
                Form = column.GetCustomAttribute<CellFormAttribute>(inherit: true),
            }),
        ];
        formedColumns = [.. Columns.Where(column => column.Form is not null).Select(column => (column, rowType.GetProperty(column.Name)!))];
    }

    public Type RowType { get; }

    /// <summary>The columns in file order; the first is the id.</summary>
    public IReadOnlyList<TableColumn> Columns { get; }

    public static RowSchema Of(Type rowType) => Known.GetOrAdd(rowType, type => new RowSchema(type));

    /// <summary>Makes a row from one value a column.</summary>
    public DataRow Create(object[] values) => (DataRow)constructor.Invoke(values);

    /// <summary>Reads a row from its bytes. Bytes after the last column are ignored.</summary>
    public DataRow ParseDataRow(byte[] bytes, int start, int length)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, start, length));
        return Create([.. Columns.Select(column => column.Read(reader))]);
    }

    /// <summary>Reads a row from a line of a text asset: tab-separated cells, of which the first is a remark.</summary>
    public DataRow ParseDataRow(string line)
    {
        var cells = line.Split('\t');
        if (cells.Length < firstTextCell + Columns.Count - 1)
        {
            throw new FormatException($"The line '{line}' has too few cells for {RowType.Name}.");
        }

        var values = cells.Skip(firstTextCell).Prepend(cells[1]);
        return Create([.. Columns.Zip(values, (column, cell) => column.Parse(cell.Trim('"')))]);
    }

    /// <summary>The text cells of a row that do not read as their columns declare, each with what is wrong.</summary>
    public IEnumerable<(TableColumn Column, string Fault)> Faults(DataRow row)
    {
        foreach (var (column, property) in formedColumns)
        {
            if (column.Form!.Fault(row, (string)property.GetValue(row)!) is { } fault)
            {
                yield return (column, fault);
            }
        }
    }

    /// <summary>The bytes of a row, without the length that precedes them in a file.</summary>
    public byte[] Encode(DataRow row)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var column in Columns)
        {
            column.Write(writer, RowType.GetProperty(column.Name)!.GetValue(row)!);
        }

        return bytes.ToArray();
    }
}
