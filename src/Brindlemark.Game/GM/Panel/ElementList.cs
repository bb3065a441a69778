namespace Brindlemark.Game;

/// <summary>A drop-down of the ids in one element table.</summary>
internal sealed class ElementList(DropDown view, Func<IEnumerable<ElementRow>?> readTable)
{
    private ElementRow[] rows = [];

    public ElementRow? Chosen => rows.ElementAtOrDefault(view.Value);

    /// <summary>Lists the rows and chooses the first; does nothing while the table is not loaded.</summary>
    public void Fill()
    {
        if (readTable() is { } table)
        {
            rows = [.. table];
            view.Options = Array.ConvertAll(rows, row => row.Id.ToText());
            view.Value = 0;
        }
    }
}
