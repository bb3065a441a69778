namespace Brindlemark.Engine;

/// <summary>
/// A read-only row of a data table. A row type is a positional record whose parameters are the table's columns in
/// file order, starting with the id; see <see cref="RowSchema"/>.
/// </summary>
public abstract record DataRow(int Id);
