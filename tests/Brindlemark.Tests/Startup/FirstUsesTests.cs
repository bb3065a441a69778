namespace Brindlemark.Tests;

/// <summary>
/// The start compiles the code of the first seconds of play on another thread while the window opens, where no engine runs;
/// that must end without a fault and leave a running game exactly as it was.
/// </summary>
public sealed class FirstUsesTests
{
    private const int Rolls = 8;

    [Fact]
    public async Task WarmingUpEndsOnAThreadWithoutAnEngineAndChangesNeitherTheDiceNorTheBoard()
    {
        await FirstUses.WarmUp(Map.WarmUp).WaitAsync(TestContext.Current.CancellationToken);

        var (rules, effects, free) = Play(warmUp: false);
        var warmed = Play(warmUp: true);
        Assert.Equal(rules, warmed.Rules);
        Assert.Equal(effects, warmed.Effects);
        Assert.Equal(free, warmed.Free);
    }

    /// <summary>A game with the same dice, warmed up while it runs or not; answers its next rolls of both kinds and its free cells.</summary>
    private static (int[] Rules, float[] Effects, Vector2Int[] Free) Play(bool warmUp)
    {
        using var game = GameDriver.Start();
        game.Wait(1);
        if (warmUp)
        {
            FirstUses.WarmUp(Map.WarmUp).Wait(TestContext.Current.CancellationToken);
        }

        return (
            [.. Enumerable.Range(0, Rolls).Select(_ => Rng.Range(0, 1_000_000))],
            [.. Enumerable.Range(0, Rolls).Select(_ => Rng.Effects.Value)],
            [.. game.Board.UnlockEmptyCells.Keys]);
    }
}
