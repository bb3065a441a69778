namespace Brindlemark.Game;

/// <summary>What becomes of a merge group: five make two, three make one.</summary>
/// <param name="Results">How many elements of the next level are made.</param>
/// <param name="Kept">How many members stay; all others are used up.</param>
/// <param name="Fives">How many fives count for the statistics and the daily tasks.</param>
public readonly record struct MergeSplit(int Results, int Kept, int Fives)
{
    public const int SmallestGroup = 3;
    public const int BonusGroup = 5;

    /// <param name="members">The size of the group, a wildcard gem included.</param>
    /// <param name="onlyOne">Whether the result is one of a kind, made from three members however many there are.</param>
    public static MergeSplit Of(int members, bool onlyOne = false)
    {
        if (onlyOne || members < BonusGroup)
        {
            return new MergeSplit(1, members - SmallestGroup, 0);
        }

        var (fives, rest) = int.DivRem(members, BonusGroup);
        return new MergeSplit(
            Results: 2 * fives + rest / SmallestGroup,
            Kept: rest == 2 ? 1 : 0,
            Fives: rest % SmallestGroup == 0 ? fives : fives - 1);
    }
}
