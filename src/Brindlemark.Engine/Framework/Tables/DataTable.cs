using System.Collections;

namespace Brindlemark.Engine;

/// <summary>The rows of one table, by id and in the order they were read.</summary>
public sealed class DataTable<T> : DataTableBase, IEnumerable<T>
    where T : DataRow
{
    private readonly Dictionary<int, T> byId = [];
    private readonly List<T> rows = [];

    public override RowSchema Schema => RowSchema.Of(typeof(T));

    public int Count => rows.Count;

    public override IReadOnlyList<T> Rows => rows;

    /// <summary>The row with an id that must exist.</summary>
    public T this[int id] => Find(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    public override T? Find(int id) => byId.GetValueOrDefault(id);

    public bool Has(int id) => byId.ContainsKey(id);

    public override void Add(DataRow row)
    {
        if (!byId.TryAdd(row.Id, (T)row))
        {
            throw new InvalidDataException($"{typeof(T).Name} already has a row {row.Id}.");
        }

        rows.Add((T)row);
    }

    /// <summary>Puts a row in the place of the one with its id.</summary>
    public void Replace(T row) => rows[rows.IndexOf(this[row.Id])] = byId[row.Id] = row;

    public List<T>.Enumerator GetEnumerator() => rows.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
