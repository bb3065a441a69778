/*
 * Clears a resource and checks that its RemoveReward chest takes its cell and that only the last
 * UserExp entry is paid: "1;2;3" adds 3, not 6.
 */
namespace Brindlemark.Tests;

public sealed class BoardRewardTests : BoardTest
{
    [Fact]
    public void AClearedResourceLeavesItsChestAndPaysItsLastExperience()
    {
        var output = RowColumns.Blank<DRElementOutput>(9_000_001) with { UserExp = "1;2;3", RemoveReward = Tables.ElementBox.Rows[0].Id };
        Tables.ElementOutput.Add(output);
        var exp = User.exp;

        GameEntry.UtilityTools.GetRemoveReward(output.Id, Clearing);
        Game.Wait(2);

        Assert.Equal(output.RemoveReward, IdAt(Clearing));
        Assert.Equal(exp + 3, User.exp);
        AssertBoardAgrees();
    }
}
