namespace Brindlemark.Playtest;

/// <summary>Spoils the bot's play with bursts of mischief, and checks after each that the game is whole and takes input again.</summary>
public sealed class ChaosPlayer(GameDriver game, Random dice)
{
    private const int LongestBurst = 40;
    private const int MostTurnsBetweenBursts = 10;
    private const double SettleSeconds = 1.5;

    private readonly Mischief mischief = new(game, dice);
    private int botActions;

    public int Actions => botActions + mischief.Count;

    /// <inheritdoc cref="BotPlayer.Trace"/>
    public TextWriter? Trace
    {
        get => mischief.Trace;
        init => mischief.Trace = value;
    }

    /// <summary>Plays for a time that is counted in frames, since the clock jumps.</summary>
    /// <exception cref="PlaytestException">A check has failed, or the game does not let the player back to the board.</exception>
    public void Play(TimeSpan length)
    {
        for (var played = 0.0; played < length.TotalSeconds;)
        {
            for (var left = dice.Next(1, LongestBurst); left > 0; left--)
            {
                played += mischief.Commit();
                CheckBalances();
            }

            played += mischief.Survive(Recover);
        }
    }

    private static void CheckBalances()
    {
        var user = GameEntry.User;
        int[] balances = [user.coin, user.diamond, user.energy, user.tool, user.wonderPoint, user.orderScore];
        if (balances.Min() < 0)
        {
            throw new PlaytestException($"A balance is negative: {string.Join(' ', balances)}.");
        }
    }

    /// <summary>Lets the bot play on. Every other time it goes all the way back to a free board, which is then held against its save.</summary>
    private void Recover()
    {
        var bot = new BotPlayer(game, dice) { Trace = Trace };
        for (var turns = dice.Next(1, MostTurnsBetweenBursts); turns > 0; turns--)
        {
            bot.TakeTurn();
        }

        if (dice.Next(2) == 0)
        {
            while (FollowTheGame.IsLeading)
            {
                bot.TakeTurn();
            }

            game.Wait(SettleSeconds);
            if (BoardAudit.Problems(game.Board) is [_, ..] problems)
            {
                throw new PlaytestException($"The board disagrees with its save: {string.Join("; ", problems)}");
            }
        }

        botActions += bot.Actions;
    }
}
