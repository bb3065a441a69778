namespace Brindlemark.Game;

/// <summary>Four groups of goods for a sign-in day. No table of these is loaded.</summary>
public sealed record DRDailyBonusProducts(
    int Id,
    int Day,
    string Group1,
    string Group2,
    string Group3,
    string Group4)
    : DataRow(Id)
{
    private readonly string[] groups = [Group1, Group2, Group3, Group4];

    public int GroupCount => groups.Length;

    /// <summary>The group with a number from 1 to 4.</summary>
    public string GetGroup(int id) =>
        groups.ElementAtOrDefault(id - 1) ?? throw new ArgumentException($"GetGroup with invalid id '{id}'.");

    /// <summary>The group at a position from 0 to 3.</summary>
    public string GetGroupAt(int index) =>
        groups.ElementAtOrDefault(index) ?? throw new ArgumentException($"GetGroupAt with invalid index '{index}'.");
}
