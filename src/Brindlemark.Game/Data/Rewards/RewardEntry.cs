namespace Brindlemark.Game;

/// <summary>One entry of a reward text, written "type_id_count". Only element kinds use the id.</summary>
public readonly record struct RewardEntry(ItemType Type, int Id, int Count)
{
    /// <summary>The key of the element that this entry gives.</summary>
    public ElementKey Key => new(Id, Type);

    /// <exception cref="FormatException">The text does not start with three whole numbers joined by '_'.</exception>
    public static RewardEntry Parse(string text) =>
        new((ItemType)CellText.IntAt(text, '_', 0), CellText.IntAt(text, '_', 1), CellText.IntAt(text, '_', 2));

    /// <summary>The entries of a reward text. Shop goods and jars join them by '|'; packs, passes and bought items by ';'.</summary>
    public static RewardEntry[] ParseList(string? text, char separator = '|') =>
        CellText.IsNone(text) ? [] : Array.ConvertAll(CellText.Split(text, separator), Parse);

    /// <summary>The entries of a currency reward text, "type_amount|...".</summary>
    public static RewardEntry[] ParseCurrencies(string? text) =>
        CellText.IsNone(text) ? [] : Array.ConvertAll(CellText.Split(text, '|'), ParseCurrency);

    public override string ToString() => FormattableString.Invariant($"{(int)Type}_{Id}_{Count}");

    private static RewardEntry ParseCurrency(string text) => new((ItemType)CellText.IntAt(text, '_', 0), 0, CellText.IntAt(text, '_', 1));
}
