namespace Brindlemark.Tests;

/// <summary>When the rate prompt comes: at once after a task that earns it, two seconds after the first rain.</summary>
public sealed class RatePromptTimingTests
{
    [Theory]
    [InlineData(true, 0.0)]
    [InlineData(false, 2.0)]
    public void ThePromptComesAfterItsDelay(bool afterTask, double delay)
    {
        using var game = GameDriver.Start();
        var element = Tables.Evaluation.Rows[0].ComponentId;
        var task = Tables.Task.Rows.First(row => row.FinishCondition.Split(',') is ["2", _, var id, ..] && id == element.ToText());
        UIFormStateManger.Instance.PushState(UIFormStateType.RateUIFormState, afterTask ? new TaskInfo { task = task } : null);

        if (delay > 0)
        {
            game.Wait(delay - 0.1);
            Assert.False(game.IsOpen<RateForm>());
        }

        game.Wait(0.2);
        Assert.True(game.IsOpen<RateForm>());
    }
}
