namespace Brindlemark.Playtest;

/// <summary>The bot's gestures, at a human pace. One that the game interrupts is left unfinished, and answers false.</summary>
internal sealed partial class Hand(GameDriver game, Random dice)
{
    private const double ShortestPauseSeconds = 0.8;
    private const double LongestPauseSeconds = 1.5;

    /// <summary>How long the bot leaves something alone after an attempt on it has changed nothing.</summary>
    private const double ShunSeconds = 20;

    /// <summary>How high in the window a panel's button is brought when it came up out of sight, in window heights.</summary>
    private const float PanelHeight = 0.6f;

    private readonly Dictionary<object, (int Outlook, double ShunnedUntil)> attempts = [];

    public TextWriter? Trace { get; set; }

    public int Gestures { get; private set; }

    public int Misses { get; private set; }

    public bool Shuns(object target) => attempts.TryGetValue(target, out var attempt) && Time.Now < attempt.ShunnedUntil;

    /// <summary>Notes what the bot sets out to do. False when it has tried just that before, and nothing has changed since.</summary>
    public bool Attempts(string what, object target)
    {
        if (Shuns(target))
        {
            return false;
        }

        var outlook = HashCode.Combine(what, GameEntry.User.energy, game.Board.EmptyCells.Count, (target as Element)?.ElementState);
        var isFutile = attempts.TryGetValue(target, out var last) && last.Outlook == outlook;
        attempts[target] = isFutile ? (0, Time.Now + ShunSeconds) : (outlook, 0);
        Misses += isFutile ? 1 : 0;
        Say(isFutile ? $"MISSED {what}" : what);
        return !isFutile;
    }

    public bool Attempts(string verb, Element element) => Attempts($"{verb} {element.ElementId} at {element.Cell?.CellPos}", (object)element);

    /// <summary>Traces a line, after the time, the energy and the free cells.</summary>
    public void Say(string what) => Trace?.WriteLine(
        FormattableString.Invariant($"  {Time.Now,6:0.0} e{GameEntry.User.energy,-3} f{game.Board.UnlockEmptyCells.Count,-3} {what}"));

    /// <summary>Clicks a widget, if nothing covers it.</summary>
    public bool Tap(Node? widget)
    {
        if (widget is not { ActiveInHierarchy: true } || !game.CanReach(widget))
        {
            Say($"cannot reach {widget?.Name}");
            return false;
        }

        return Click(Screen.BoundsOf(widget).Center);
    }

    public bool Tap(string path) => game.Find(path) is { } widget && Tap(widget);

    /// <summary>Clicks a widget that stands in the world, after bringing it into view.</summary>
    public bool TapInWorld(Node widget) =>
        PanTo(Screen.ScreenToWorld(Screen.BoundsOf(widget).Center), () => widget.IsAlive && game.CanReach(widget)) && Tap(widget);

    public bool Tap(Element element) => Click(Reach(element));

    /// <summary>
    /// Clicks a button of the panel that a tap on an element brought up. The panel stands in the world over its element, and
    /// may have come up out of sight or under the counters; then the view is moved down so that the panel would be seen, which
    /// closes it, and the element is tapped again.
    /// </summary>
    public bool TapOnPanel(string path, Element element)
    {
        if (game.Find(path) is not { ActiveInHierarchy: true } button)
        {
            return false;
        }

        if (!IsInSight(button))
        {
            var shift = (Screen.Size * new Vector2(0.5f, PanelHeight)) - Screen.BoundsOf(button).Center;
            Say($"bring {button.Name} into sight");
            if (!Pan(shift) || !element.IsOnBoard || !Tap(element) || game.Find(path) is not { ActiveInHierarchy: true } again)
            {
                return false;
            }

            button = again;
        }

        return Tap(button);
    }

    public bool Tap(Cell cell) => Click(Reach([cell]));

    public bool Tap(BubbleData bubble) => Click(Reach([bubble.Node.Position], IsClear));

    /// <summary>Drags an element onto a cell; on the way to a far one, the view scrolls at the window's edge.</summary>
    public bool Carry(Element element, Cell to)
    {
        if (Reach(element) is not { } from || !element.IsOnBoard)
        {
            return false;
        }

        var goal = BoardGrid.GroundCenter(to.CellPos);
        game.Press(ToWindow(from));
        ScrollTowards(goal);

        // A tall picture in front of the cell would take the drop: aim where the cell itself is seen.
        var middle = Screen.WorldToScreen(goal);
        var point = game.Board.DraggedElement is { } carried ? BoardTouch.DropPointOn(to.CellPos, carried, middle, IsClear) ?? middle : middle;
        game.Glide(ToWindow(point));
        game.Lift();
        Pause();
        return true;
    }

    public void Escape()
    {
        game.Escape();
        Pause();
    }

    public void Watch(double seconds) => game.Wait(seconds);

    /// <summary>Counts a gesture, and takes the time that a person needs until the next.</summary>
    public void Pause()
    {
        Gestures++;
        game.Wait(double.Lerp(ShortestPauseSeconds, LongestPauseSeconds, dice.NextDouble()));
    }

    private static Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    private bool Click(Vector2? aim)
    {
        if (aim is not { } point)
        {
            return false;
        }

        game.Click(ToWindow(point));
        Pause();
        return true;
    }
}
