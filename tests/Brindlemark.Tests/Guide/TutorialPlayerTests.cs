using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The player of the tutorial tests owns up to a gesture that the game did not take.</summary>
public sealed class TutorialPlayerTests : GuideTest
{
    [Theory]
    [InlineData("0_0|0_0_0", false)]
    [InlineData("160_0|0_0_0", true)]
    public void AHandThatAClickDoesNotFollowIsAMissedGesture(string hand, bool isMissed)
    {
        Begin(ShopStep() with { HandShow = hand, FinishType = StepFinish.FormOpened, FinishParameter = nameof(ShopForm) });
        var player = new TutorialPlayer(Game);

        Assert.True(player.FollowOnce());

        Assert.Equal(isMissed ? ["MISSED hand"] : [], player.Missed.Select(line => line[..line.IndexOf(" at", StringComparison.Ordinal)]));
        Assert.Equal(isMissed, Guides.IsProcessGuider);
    }
}
