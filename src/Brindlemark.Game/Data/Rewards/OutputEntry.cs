namespace Brindlemark.Game;

/// <summary>One thing that an output row can yield, written "id,weight,score,kind" with an optional fifth field.</summary>
/// <param name="Key">The element drawn.</param>
/// <param name="Weight">The entry's share of a draw.</param>
/// <param name="Score">What one draw of it adds towards the roll's budget.</param>
/// <param name="NeedsRole">Whether it counts only while there is a current story character: the fifth field is present.</param>
public readonly record struct OutputEntry(ElementKey Key, int Weight, int Score, bool NeedsRole = false)
{
    public static OutputEntry Parse(string text) => text.Split(',') switch
    {
        [var id, var weight, var score, var kind, .. var rest] => new OutputEntry(
            new ElementKey(CellText.Int(id), (ItemType)CellText.Int(kind)), CellText.Int(weight), CellText.Int(score), rest.Length > 0),
        _ => throw new FormatException($"'{text}' is not an output entry (id,weight,score,kind)."),
    };
}
