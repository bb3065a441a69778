/*
 * Checks the queue that lets pop-ups start one after another: which may start during a guide, how
 * pushes are ordered and doubled ones dropped, and when a waiting state starts. Tests of order
 * push and read the queue without stepping the game, since a step can start a state and take it
 * out. The others step the game and compare the running state with those still waiting. The queue
 * is reached through a static instance, so tests that need it empty clear it first.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;
using static Brindlemark.Game.UIFormStateType;

namespace Brindlemark.Tests;

public sealed class PopUpQueueTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static UIFormStateManger Queue => UIFormStateManger.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>Which waiting pop-up may start while a guide runs: -1 when all of them wait.</summary>
    [Theory]
    [InlineData(12, new[] { CamaraMoveState, UIFormStateType.SaleGiftUIFormState }, 1)]
    [InlineData(12, new[] { CamaraMoveState }, -1)]
    [InlineData(19, new[] { UpgradeFinishFormState, UIFormStateType.SaleGiftUIFormState, NewTaskUIFormState }, 1)]
    [InlineData(19, new[] { UpgradeFinishFormState, NewTaskUIFormState }, -1)]
    [InlineData(24, new[] { UIFormStateType.TaskFinishUIFormState, CamaraMoveState, UIFormStateType.LifeShopFormState }, 2)]
    [InlineData(32, new[] { UIFormStateType.SaleGiftUIFormState, UpgradeFinishFormState }, 0)]
    [InlineData(28, new[] { NewTaskUIFormState, UIFormStateType.SaleGiftUIFormState }, -1)]
    [InlineData(28, new[] { UIFormStateType.SaleGiftUIFormState, UIFormStateType.LifeShopFormState }, 1)]
    [InlineData(1, new[] { CamaraMoveState, UIFormStateType.SaleGiftUIFormState }, 0)]
    public void A_guide_holds_some_pop_ups_back(int guide, UIFormStateType[] waiting, int starts)
    {
        Queue.Clear();
        foreach (var (type, i) in waiting.Select((type, i) => (type, i)))
        {
            // Only a camera move carries a value, made from its place in the list: "0_0" for the
            // first, "1_0" for the second.
            Queue.PushState(type, type == CamaraMoveState ? $"{i}_0" : null);
        }

        // The index checked next counts places in the queue, so the pushes must first be shown to
        // stand there complete and in order. With guide 12, a camera move before a sale gift gives
        // 1, as the move is passed over; with guide 1 the same pair gives 0.
        Assert.Equal(waiting, Queue.Queued.Select(state => state.StateType));
        Assert.Equal(starts, UIFormStateManger.NextIndex(Queue.Queued, guide));
    }

    [Fact]
    public void A_new_task_goes_before_the_waiting_energy_bonuses_and_a_level_up_is_queued_once()
    {
        Queue.Clear();
        // One object is pushed twice and another once: three energy bonuses with two different
        // values leave two entries.
        var wonder = new object();
        Queue.PushState(UIFormStateType.TaskFinishUIFormState, "task");
        Queue.PushState(UIFormStateType.AddPowerLimitState, wonder);
        Queue.PushState(UIFormStateType.AddPowerLimitState, new object());
        Queue.PushState(UIFormStateType.AddPowerLimitState, wonder);
        Queue.PushState(NewTaskUIFormState, "next");
        Queue.PushState(UpgradeFinishFormState);
        Queue.PushState(UpgradeFinishFormState);

        // Seven pushes leave five entries. The new task lands at index 1, behind the finished task
        // but ahead of both energy bonuses.
        Assert.Equal(
            [UIFormStateType.TaskFinishUIFormState, NewTaskUIFormState, UIFormStateType.AddPowerLimitState, UIFormStateType.AddPowerLimitState, UpgradeFinishFormState],
            Queue.Queued.Select(state => state.StateType));
        Queue.Clear();
    }

    /// <summary>A state's key leaves the queue when it starts, so the same push is taken again; a daily bonus never twice.</summary>
    [Fact]
    public void A_push_equal_to_the_running_state_is_queued_again_except_the_daily_bonus()
    {
        game.DismissPopUps();
        Queue.PushState(UIFormStateType.LifeShopFormState);
        Queue.PushState(UIFormStateType.LifeShopFormState);
        Assert.Single(Queue.Queued);
        // The steps let the waiting state start, which moves it from the queue to CurrState and
        // leaves the count at 0.
        game.Step(2);
        Assert.Equal((UIFormStateType.LifeShopFormState, 0), (Queue.CurrState?.StateType, Queue.Queued.Count));
        Queue.PushState(UIFormStateType.LifeShopFormState);
        Assert.Single(Queue.Queued);

        game.UnlockActivities();
        GameEntry.User.isFreshManSaleOpenOneTip = GameEntry.User.isFreshManSaleOpenTwoTip = true;
        game.Away(TimeSpan.FromDays(1));
        game.WaitForForm<DailyBonusForm>();
        Assert.Equal(UIFormStateType.DailyBonusUIFormState, Queue.CurrState?.StateType);
        // The daily bonus is running now, just as the life shop was above, yet this push must add
        // nothing.
        Queue.PushState(UIFormStateType.DailyBonusUIFormState);
        Assert.DoesNotContain(Queue.Queued, state => state.StateType == UIFormStateType.DailyBonusUIFormState);
    }

    [Fact]
    public void Nothing_starts_while_a_finger_is_on_the_board()
    {
        game.DismissPopUps();
        Queue.Clear();
        // The finger goes down before the push and stays down through five steps, so the state has
        // its chance to start and must not take it. After the lift, two steps are enough.
        game.Press(game.PointOf(new Vector2Int(-5, 0)));
        Queue.PushState(UIFormStateType.LifeShopFormState);
        game.Step(5);
        Assert.Null(Queue.CurrState);

        game.Lift();
        game.Step(2);
        Assert.Equal(UIFormStateType.LifeShopFormState, Queue.CurrState?.StateType);
    }
}
