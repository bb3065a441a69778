/*
 * Lets a bot play whole stretches of the game and checks the pace it meets: short waits, no
 * diamonds spent and a way on from a full board.
 */
namespace Brindlemark.Tests;

public sealed class PacingTests
{
    [Fact]
    public void TheFirstTwentyMinutesNeverMakeThePlayerWait()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        var bot = new BotPlayer(game, new Random(1));

        bot.Play(TimeSpan.FromMinutes(20));

        Assert.InRange(bot.LongestIdleSeconds, 0, 5);
        Assert.InRange(GameEntry.User.unlockedArea, 6, 8);
        Assert.Equal(0, bot.DiamondsSpent);
        Assert.Empty(BoardAudit.Problems(game.Board));
    }

    [Fact]
    public void AFullBoardWithoutEnergyHasAWayOn()
    {
        const int topFurniture = 70104;
        using var game = GameDriver.Start();
        game.ClearStartArea(keepFixed: true);
        game.FillBoard(topFurniture);
        game.SetEnergy(0);
        var bot = new BotPlayer(game, new Random(1));

        bot.Play(TimeSpan.FromMinutes(5));

        // Energy starts at zero, so whatever harvesting used was gained during play, and the next
        // check rules out diamonds.
        Assert.True(GameEntry.User.resourceCostEnergy > 0, "Nothing was harvested.");
        Assert.Equal(0, bot.DiamondsSpent);
    }
}
