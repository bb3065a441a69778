using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Taking elements off the board by kind and id, as orders do, held to its counts.</summary>
public sealed class BoardQueryRuleTests : ElementTest
{
    private static readonly Vector2Int[] Spots = [new(-5, 1), new(-3, 1), new(-1, 1), new(-5, -1), new(-3, 3)];

    /// <summary>
    /// All or nothing, in the order the elements came onto the board: a fogged one, a locked one and one that is unlocking are
    /// passed over, and those beyond the count stay.
    /// </summary>
    [Theory]
    [InlineData(2, "", 3, false, new[] { 0, 1 })]
    [InlineData(4, "", 3, true, new[] { 3 })]
    [InlineData(3, "", 0, true, new[] { 0, 1, 2 })]
    [InlineData(4, "fog", 3, true, new[] { 0 })]
    [InlineData(4, "lock", 3, true, new[] { 0 })]
    [InlineData(4, "unlocking", 3, true, new[] { 0 })]
    [InlineData(3, "fog", 3, false, new[] { 0, 1, 2 })]
    public void DeleteElementsTakesTheFirstQualifyingOrNone(int placed, string firstIs, int count, bool taken, int[] left)
    {
        var elements = Spots.Take(placed).Select(spot => Put<Element>(Planks, spot)).ToList();
        switch (firstIs)
        {
            case "fog":
                elements[0].Cell!.SetLockState(isLock: true, needAni: false);
                break;
            case "lock":
                elements[0].ElementState = ElementState.Lock;
                break;
            case "unlocking":
                elements[0].ElementState = ElementState.UnLocking;
                break;
        }

        Assert.Equal(taken, Board.DeleteElements(ElementType.ElementItem, Planks, count));
        Assert.Equal(left, elements.Index().Where(element => !element.Item.IsDeleted).Select(element => element.Index));
    }
}
