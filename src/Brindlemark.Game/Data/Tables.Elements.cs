namespace Brindlemark.Game;

public static partial class Tables
{
    /// <summary>The row of an element, or null when the id has no row or the kind is not an element.</summary>
    public static ElementRow? Element(ItemType kind, int id) => DataTableComponent.Current.FindElement(kind, id);

    /// <summary>Every row of an element kind in file order; none when the kind is not an element.</summary>
    public static IReadOnlyList<ElementRow> ElementsOf(ItemType kind) => DataTableComponent.Current.ElementsOf(kind);
}
