namespace Brindlemark.Playtest;

/// <summary>What careless hands and unreliable computers do to a game, one random act at a time.</summary>
internal sealed class Mischief
{
    private const int LongestPauseFrames = 20;
    private const int LongestJumpMinutes = 12 * 60;

    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080), (1024, 768), (1600, 700)];

    private readonly GameDriver game;
    private readonly Random dice;

    /// <summary>Each act as many times as it is likely.</summary>
    private readonly Action[] acts;

    public Mischief(GameDriver game, Random dice)
    {
        (this.game, this.dice) = (game, dice);
        (Action Act, int Weight)[] odds =
        [
            (Click, 110), (DoubleClick, 60), (Drag, 90), (Escape, 30), (Scroll, 10), (LoseFocusMidDrag, 4),
            (Resize, 3), (Sleep, 1), (ShiftClock, 1), (Restart, 1), (KillAndStart, 1),
        ];
        acts = [.. odds.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
    }

    public int Count { get; private set; }

    public TextWriter? Trace { get; set; }

    /// <summary>Does one thing and pauses a moment. Answers the seconds of play that this took.</summary>
    public double Commit()
    {
        var act = acts[dice.Next(acts.Length)];
        Trace?.WriteLine($"mischief {Count}: {act.Method.Name} over {string.Join(' ', game.OpenForms)}");
        Count++;
        var seconds = Survive(() =>
        {
            act();
            game.Step(dice.Next(LongestPauseFrames));
        });

        // Deleting the account is no abuse; it would only end the run.
        if (GameEntry.UI.IsOpenOrComing(UIFormId.DelAccountForm))
        {
            game.WaitForForm<DelAccountForm>().Close(ignoreFade: true);
        }

        return seconds;
    }

    /// <summary>Plays something that may end the game, and starts it again if so. Answers the seconds of play that it took.</summary>
    public double Survive(Action play)
    {
        var (engine, before) = (game.Engine, Time.Now);
        try
        {
            play();
        }
        catch (Exception error) when (error is PlaytestException or InvalidOperationException && !game.IsRunning)
        {
            // A click has answered the exit dialog, and the rest of the act found no game.
        }

        if (!game.IsRunning)
        {
            game.Launch().WaitUntilLoaded();
        }

        return game.Engine == engine ? Time.Now - before : 0;
    }

    private void Click() => game.Click(Target());

    private void DoubleClick()
    {
        var point = Target();
        game.Click(point);
        game.Click(point);
    }

    private void Drag() => game.Drag(Target(), Target());

    private void Escape() => game.Escape();

    private void Scroll() => game.Scroll(Target(), dice.Next(-3, 4));

    private void LoseFocusMidDrag()
    {
        game.Press(Target());
        game.Glide(Target());
        game.SetFocus(false);
        game.Lift();
        game.SetFocus(true);
    }

    private void Resize()
    {
        var (width, height) = WindowSizes[dice.Next(WindowSizes.Length)];
        game.Resize(width, height);
    }

    private void Sleep() => game.Sleep(TimeSpan.FromMinutes(dice.Next(1, 90)));

    private void ShiftClock() => game.ShiftClock(TimeSpan.FromMinutes(dice.Next(-LongestJumpMinutes, LongestJumpMinutes)));

    private void Restart() => ComeBack(game.Quit);

    private void KillAndStart() => ComeBack(game.Kill);

    /// <summary>Ends the game and starts it again, which must give back at least the progress that its save on disk holds.</summary>
    private void ComeBack(Action end)
    {
        end();
        var saved = SavedProgress.Read(game.DataDirectory);
        game.Launch().WaitUntilLoaded();
        if (saved?.Lost(SavedProgress.Of(GameEntry.User)) is { } lost)
        {
            throw new PlaytestException($"The game came back with less than it had saved: {lost}.");
        }
    }

    /// <summary>A control or an element in the window, or any point of it.</summary>
    private Vector2 Target()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        IEnumerable<Vector2> points = dice.Next(3) switch
        {
            0 => Shown<Control>().Where(game.CanReach).Select(game.PointOf),
            1 => Shown<Element>().Select(node => game.PointOf(node.Position)),
            _ => [],
        };
        var inWindow = points.Where(window.Contains).ToList();
        return inWindow.Count > 0 ? inWindow[dice.Next(inWindow.Count)] : new Vector2(dice.Next(Screen.Width), dice.Next(Screen.Height));
    }

    private static IEnumerable<Node> Shown<T>()
        where T : Component => Scene.Current.Root.GetAllInChildren<T>().Where(each => each.IsActiveAndEnabled).Select(each => each.Node);
}
