namespace Brindlemark.Game;

/// <summary>One output group of a chest: its title, how many things it yields, and which with what chance.</summary>
public sealed class ChestContentMaterialItem(DRElementOutput output, Label materialCountText) : Component
{
    private const int Columns = 6;
    private const float CellSize = 88;
    private const float Pitch = CellSize + 8;
    private const float TextWidth = 160;

    public static void Create(Node parent, float width, int titleId, DRElementOutput output)
    {
        var rewards = ElementBoxRewardData.Of(output.Id).ToList();
        var lines = Math.Max(1, (rewards.Count + Columns - 1) / Columns);
        var row = Kit.Well(parent, nameof(ChestContentMaterialItem), width, (lines * Pitch) + 24);
        Kit.Name(row, "materialTypeText", titleId).Sized(TextWidth, 44).At(Anchor.Left, 96, 26);
        var count = Kit.Body(row, "metarialCountText", fontSize: 18).Sized(TextWidth, 52).At(Anchor.Left, 96, -20);
        foreach (var (index, reward) in rewards.Index())
        {
            var (line, column) = Math.DivRem(index, Columns);
            ElementBoxRewardElement.Create(row, CellSize).At(Anchor.TopLeft, 232 + (column * Pitch), -60 - (line * Pitch))
                .SetParams(reward);
        }

        row.Add(new ChestContentMaterialItem(output, count));
    }

    /// <summary>The fewest and the most draws that can fill an output row's budget.</summary>
    public static (int Min, int Max) GetOutPutCoutRange(DRElementOutput output)
    {
        var draws = Array.ConvertAll(output.EntriesAt(), entry => (int)MathF.Ceiling((float)output.BudgetAt() / entry.Score));
        return (draws.Min(), draws.Max());
    }

    protected override void OnCreate()
    {
        GameEntry.Event.Subscribe<ChangLanguageEventArgs>(_ => RefreshLabel(), this);
        RefreshLabel();
    }

    /// <summary>"1~5" over the unit, the ends shown even when they are the same.</summary>
    public static string CountText(DRElementOutput output)
    {
        var (min, max) = GetOutPutCoutRange(output);
        return $"{min.ToText()}~{max.ToText()}\n{LanguageManager.Text(TextId.ChestCountUnit)}";
    }

    private void RefreshLabel() => materialCountText.Text = CountText(output);
}
