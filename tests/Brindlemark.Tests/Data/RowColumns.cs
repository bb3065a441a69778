namespace Brindlemark.Tests;

internal static class RowColumns
{
    /// <summary>The value of each of a row's columns.</summary>
    public static object?[] ToColumns(this DataRow row) =>
        [.. RowSchema.Of(row.GetType()).Columns.Select(column => row.GetType().GetProperty(column.Name)!.GetValue(row))];

    /// <summary>A row with the given id whose other columns are zero or empty, to be filled in by a <c>with</c> expression.</summary>
    public static T Blank<T>(int id)
        where T : DataRow
    {
        var schema = RowSchema.Of(typeof(T));
        var rest = schema.Columns.Skip(1).Select(column => column.Type == TypeCode.String ? "" : Convert.ChangeType(0, column.Type));
        return (T)schema.Create([id, .. rest]);
    }
}
