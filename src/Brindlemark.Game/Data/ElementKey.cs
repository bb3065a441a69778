namespace Brindlemark.Game;

/// <summary>Names an element to create. Tables, saves and reward maps write it as "id,kind" or "id,kind,level".</summary>
/// <param name="Id">The row in the kind's table.</param>
/// <param name="Kind">Castle items are 7 and resource buildings 13 here, though the placed elements carry 14 and 12.</param>
/// <param name="Level">Role items only: the level of the current character's chain to take when the id has no row; 0 for none.</param>
public readonly record struct ElementKey(int Id, ItemType Kind, int Level = 0)
{
    /// <exception cref="FormatException">The text is not two or three whole numbers joined by ','.</exception>
    public static ElementKey Parse(string text) => CellText.Ints(text, ',') switch
    {
        [var id, var kind] => new ElementKey(id, (ItemType)kind),
        [var id, var kind, var level, ..] => new ElementKey(id, (ItemType)kind, level),
        _ => throw new FormatException($"'{text}' is not an element key."),
    };

    public override string ToString() =>
        Level == 0 ? FormattableString.Invariant($"{Id},{(int)Kind}") : FormattableString.Invariant($"{Id},{(int)Kind},{Level}");
}
