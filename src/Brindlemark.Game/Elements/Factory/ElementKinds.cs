namespace Brindlemark.Game;

/// <summary>Translates between element rows and the kind numbers of placed elements.</summary>
public static class ElementKinds
{
    /// <summary>The kind that an element of this row carries on the board and in saves.</summary>
    public static ElementType Of(ElementRow row) => row switch
    {
        DRElementCastleItem => ElementType.ElementCastleItem,
        DRElements => ElementType.BuildingElement,
        _ => (ElementType)row.Kind,
    };

    /// <summary>The row of a placed element; none for a kind that no element carries.</summary>
    public static ElementRow? FindRow(ElementType type, int id) =>
        Tables.Element((ItemType)type, id) is { } row && Of(row) == type ? row : null;
}
