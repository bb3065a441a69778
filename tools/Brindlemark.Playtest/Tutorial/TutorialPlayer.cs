using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>A stranger who knows nothing of the game: with the pointer alone, does what the hand, the arrows and the dialogs show.</summary>
public sealed class TutorialPlayer(GameDriver game)
{
    private const double GlanceSeconds = 0.25;
    private const double ReadingSeconds = 0.5;

    /// <summary>The game has nothing more to show once it has been still for this long.</summary>
    private const double StillSeconds = 3;

    /// <summary>The longest that one step, or one pop-up, may last.</summary>
    private const double PatienceSeconds = 45;

    /// <summary>How long a gesture may take to show that it has been understood.</summary>
    private const double ResponseSeconds = 3;

    /// <summary>Called before each gesture with the name of what is about to be followed.</summary>
    public Action<string>? Following { get; set; }

    /// <summary>Called several times a second while <see cref="Play"/> runs.</summary>
    public Action? Glancing { get; set; }

    /// <summary>The gestures after which nothing changed, each as "MISSED what at step id": a second one would have been needed.</summary>
    public List<string> Missed { get; } = [];

    /// <summary>Whether a guide or a pop-up has the screen, or is about to.</summary>
    public static bool IsGameLeading =>
        NewUserGuideManager.Instance.IsProcessGuider || UIFormStateManger.Instance is { CurrState: not null } or { Queued.Count: > 0 }
        || TimeLineRunner.Instance.InTimeLine() || Map.Instance.PlayCloudAni;

    private static (DRGuideStep?, UIFormState?) Moment => (NewUserGuideManager.Instance.CurrentGuideStep, UIFormStateManger.Instance.CurrState);

    /// <summary>Follows the game until it leaves the player alone.</summary>
    /// <exception cref="PlaytestException">The game leads nowhere.</exception>
    public void Play()
    {
        var (moment, since, stillSince) = (Moment, Time.Now, Time.Now);

        // A wait may have run long, as when someone else acted in it: the game is still only once it has stopped leading.
        while (IsGameLeading || Time.Now - stillSince < StillSeconds)
        {
            Glancing?.Invoke();
            stillSince = FollowOnce() || IsGameLeading ? Time.Now : stillSince;
            (moment, since) = (Moment, Moment == moment ? since : Time.Now);
            if (Time.Now - since > PatienceSeconds)
            {
                var lastMiss = Missed.Count > 0 ? Missed[^1] + ". " : "";
                var where = $"step {moment.Item1?.Id} in pop-up {moment.Item2?.StateType}";
                throw new PlaytestException($"Stuck at {where}. {lastMiss}{game.Situation}");
            }

            game.Wait(GlanceSeconds);
        }
    }

    /// <summary>Makes the one gesture that the screen asks for; false when it asks for none.</summary>
    public bool FollowOnce()
    {
        if (Look() is null)
        {
            return false;
        }

        // The task list takes no taps while clouds roll back, and a player waits for them.
        game.Wait(ReadingSeconds);
        game.WaitUntil(() => !(Map.IsMapInitFinished && Map.Instance.PlayCloudAni), timeoutSeconds: 30);
        if (Look() is var (name, gesture))
        {
            Following?.Invoke(name);
            var before = Outlook.Now(game);
            gesture();
            AwaitResponse(name, before);
        }

        return true;
    }

    /// <summary>Taps what a hint's arrow points at, while the game leaves the player alone; false when no arrow shows.</summary>
    public bool FollowArrow()
    {
        if (ArrowTarget(game.Engine.Scene.Root.ActiveDescendants()) is not { } target)
        {
            return false;
        }

        Following?.Invoke("arrow");
        game.Tap(target);
        return true;
    }

    /// <summary>Notes a gesture that neither moves the guide on nor changes what the screen asks for.</summary>
    private void AwaitResponse(string name, Outlook before)
    {
        for (var waited = 0.0; Outlook.Now(game) == before; waited += GlanceSeconds / 5)
        {
            if (waited >= ResponseSeconds || !game.IsRunning)
            {
                Missed.Add($"MISSED {name} at step {before.Step?.Id} in pop-up {before.PopUp?.StateType}");
                return;
            }

            game.Wait(GlanceSeconds / 5);
        }
    }

    private (string Name, Action Gesture)? Look()
    {
        var shown = game.Engine.Scene.Root.ActiveDescendants();
        Node? Find(string path) => shown.Find(node => NodePath.Matches(node, path));
        (string, Action)? Tap(string name, Node? node) => node is null ? null : (name, () => game.Tap(node));

        if (Find("GuiderForm/DragHand") is not null && Find("GuiderForm/Node1") is { } from && Find("GuiderForm/Node2") is { } to)
        {
            return ("drag", () => game.Drag(game.PointOf(from), game.PointOf(to)));
        }

        return Tap("scene", Find("DialoguePanel/Skip"))
            ?? Tap("words", Find("GuiderForm/Dialog"))
            ?? Tap("hand", Find("GuiderForm/Hand"))
            ?? (PropInHole() is { } prop ? ("prop", () => game.Click(prop)) : ((string, Action)?)null)
            ?? (Find("GuiderForm/Mask") is not null ? null : Tap("form", WayOutOfDialog(shown)) ?? Tap("arrow", ArrowTarget(shown)));
    }

    /// <summary>
    /// The window pixel of a prop that the step asks to be tapped and that shows through a hole of the mask, as the tools beside
    /// something new; none when no such prop shows.
    /// </summary>
    public Vector2? PropInHole()
    {
        if (NewUserGuideManager.Instance.CurrentGuideStep is not { FinishType: StepFinish.PropTapped } step || !game.IsShown("GuiderForm/Mask"))
        {
            return null;
        }

        var window = new Rect(Vector2.Zero, Screen.Size);
        bool IsInHole(Vector2 point) => window.Contains(point) && Input.HitTest(point) is null;
        var point = game.Board.BoardElements
            .Where(element => $"{(int)element.ElementType}_{element.ElementId}" == step.FinishParameter)
            .Select(element => BoardTouch.PointOn(element, Screen.WorldToScreen(element.GetWorldPos()), IsInHole))
            .FirstOrDefault(found => found is not null);
        return point is { } seen ? new Vector2(seen.X, Screen.Height - seen.Y) : null;
    }

    /// <summary>What gets a dialog out of the way: its "tap to continue" line, its close button, or else its last button.</summary>
    private Node? WayOutOfDialog(List<Node> shown)
    {
        var reachable = shown.FindAll(node => (node.Name == "Continue" || node.Get<Button>() is not null)
            && node.GetInParent<UGuiForm>() is { IsClosing: false } and not (MainForm or TaskForm or ElementInfoForm)
            && game.CanReach(node));
        return reachable.Find(node => node.Name is "Continue" or "CloseButton" or "CloseBtn") ?? reachable.LastOrDefault();
    }

    private Node? ArrowTarget(List<Node> shown) => IsGameLeading ? null : shown.Find(node => node.Name switch
    {
        "SoftArrowNode" => node.Children.Count > 0 && game.CanReach(node.Parent!),
        "Guide" => node.GetInParent<BubbleData>() is not null && Input.HitTest(Screen.WorldToScreen(node.Parent!.Position)) is null,
        _ => false,
    })?.Parent;
}
