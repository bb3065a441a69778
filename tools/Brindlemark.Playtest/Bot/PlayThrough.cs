namespace Brindlemark.Playtest;

/// <summary>The bot's calendar: three short visits a day, with the game closed in between.</summary>
public sealed class PlayThrough(GameDriver game, int seed, TextWriter journal)
{
    /// <summary>A run that brings no task and no area for this many days counts as stuck.</summary>
    private const int PatienceDays = 5;

    private const long BytesPerMegabyte = 1024 * 1024;

    private static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(10);

    /// <summary>The hours from the start of the first visit of a day to that of each.</summary>
    private static readonly int[] VisitHours = [0, 5, 11];

    private readonly DateTimeOffset start = game.Clock.GetUtcNow();
    private readonly Random dice = new(seed);
    private BotReport progress = BotReport.Read();
    private int lastProgressDay;
    private int actions;
    private int diamondsSpent;

    /// <summary>Whether the journal gets a line for every action, and not only for every visit.</summary>
    public bool Traces { get; init; }

    /// <summary>Whether a <see cref="ChaosPlayer"/> takes the visits. It squanders what it has, so it need not get anywhere.</summary>
    public bool Chaotic { get; init; }

    /// <summary>Plays until the game is finished, the bot is stuck or the days are over, and quits.</summary>
    public BotReport Play(int days)
    {
        var (day, stuck) = (0, false);
        try
        {
            while (day < days && !progress.IsFinished)
            {
                PlayDay(++day);
            }
        }
        catch (PlaytestException error)
        {
            journal.WriteLine($"Stuck on day {day} of seed {seed}: {error.Message}");
            stuck = true;
        }

        game.Quit();
        return progress with
        {
            FinishedOnDay = progress.IsFinished ? day : null,
            Stuck = stuck,
            Errors = game.Errors.Count,
            Actions = actions,
            DiamondsSpent = diamondsSpent,
        };
    }

    private void PlayDay(int day)
    {
        foreach (var hour in VisitHours.TakeWhile(_ => !progress.IsFinished))
        {
            var wait = start.AddDays(day - 1).AddHours(hour) - game.Clock.GetUtcNow();
            if (wait > TimeSpan.Zero)
            {
                game.Away(wait);
            }

            (Chaotic ? VisitInChaos : (Action<int>)Visit)(day);
        }

        if (!Chaotic && day - lastProgressDay >= PatienceDays)
        {
            throw new PlaytestException($"No task and no area since day {lastProgressDay}.");
        }
    }

    private void Visit(int day)
    {
        var bot = new BotPlayer(game, dice) { Trace = Traces ? journal : null };
        try
        {
            bot.Play(VisitLength);
        }
        finally
        {
            actions += bot.Actions;
            diamondsSpent += bot.DiamondsSpent;
            Note(day, bot);
        }
    }

    private void VisitInChaos(int day)
    {
        var chaos = new ChaosPlayer(game, dice) { Trace = Traces ? journal : null };
        try
        {
            chaos.Play(VisitLength);
        }
        finally
        {
            actions += chaos.Actions;
            progress = game.IsRunning && game.IsLoaded ? BotReport.Read() : progress;
            journal.WriteLine($"day {day,2}: level {progress.Level,2}, tasks {progress.TasksDone,2}, actions {actions}");
        }
    }

    private void Note(int day, BotPlayer bot)
    {
        if (!game.IsRunning)
        {
            return;
        }

        var (before, user) = (progress, GameEntry.User);
        progress = BotReport.Read();
        lastProgressDay = progress.TasksDone + progress.AreasOpen > before.TasksDone + before.AreasOpen ? day : lastProgressDay;
        journal.WriteLine(string.Join(
            ", ",
            $"day {day,2}: level {user.level,2}",
            $"areas {progress.AreasOpen,2}",
            $"tasks {progress.TasksDone,2}",
            $"energy {user.energy,3}/{user.maxEnergy}",
            $"points {user.wonderPoint,4}",
            $"tools {user.tool,3}",
            $"order score {user.orderScore,3}",
            $"free cells {game.Board.UnlockEmptyCells.Count,3}",
            $"idle {bot.IdleSeconds,3:0} s",
            $"misses {bot.Misses,2}",
            $"heap {GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte} MB",
            $"resident {Environment.WorkingSet / BytesPerMegabyte} MB",
            $"open: {string.Join(' ', TaskManager.Instance.TaskList.Select(task => task.Id))}"));
    }
}
