using System.Globalization;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>How a countdown is cancelled, and what the first lifting of the fog records of an element with a lock of its own.</summary>
public sealed class CountdownEndRuleTests : ElementTest
{
    [Theory]
    [InlineData(true, ElementState.Lock, true)]
    [InlineData(false, ElementState.RewardNotGet, false)]
    public void ACancelReturnsToTheLockOrToTheStoredState(bool activation, ElementState after, bool padlock)
    {
        var element = activation ? PutLocked(Lodge, Clearing) : Put<Element>(Planks, Clearing);
        if (activation)
        {
            element.Activate();
        }
        else
        {
            element.OriElementState = ElementState.RewardNotGet;
            element.ElementState = ElementState.Cooling;
            element.StartCountDown(100, showTimerForm: true);
        }

        Game.Step();
        element.CancelCountDown();
        Game.Step();

        Assert.Equal((after, 0f, false), (element.ElementState, element.CountDownTime, element.IsCountingDown));
        Assert.Equal(after, (ElementState)element.CellElementData.elementState);
        Assert.Equal(padlock, element.SpriteRenderer.Node.Find("LockSprite")?.Active ?? false);
    }

    // An item locked in its own right is not seen yet when the fog lifts from it; it is when it opens.
    [Fact]
    public void ALockedItemOutOfTheFogIsRecordedOnlyWhenItOpens()
    {
        var entries = GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!.Entries;
        var key = Lodge.ToString(CultureInfo.InvariantCulture);
        var lodge = PutLocked(Lodge, Clearing);
        lodge.Cell!.SetLockState(isLock: true, needAni: false);
        entries.Remove(key);

        lodge.Cell.SetLockState(isLock: false, needAni: true);
        Game.Step();
        Assert.False(entries.ContainsKey(key));

        lodge.Activate();
        lodge.CountDownTimeOver();
        Game.Wait(2);
        Assert.True(entries.ContainsKey(key));
    }

    // While the tutorial waits for the pocket watch, the end of any countdown completes its step.
    [Theory]
    [InlineData(174, true)]
    [InlineData(173, false)]
    public void DuringThePocketWatchStepAnyCountdownsEndCompletesIt(int step, bool told)
    {
        StandAtGuideStep(step);
        var finished = Heard.Events<FinishGuiderStepEventArgs>();
        var planks = Put<Element>(Planks, Clearing);

        planks.StartCountDown(1, showTimerForm: false);
        Game.Wait(2);

        Assert.Equal(told, finished.Contains(new FinishGuiderStepEventArgs(3, "PocketWatchSpeed")));
    }
}
