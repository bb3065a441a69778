/*
 * Checks what one engine frame does and in which order: clock, events, tweens and scheduled calls,
 * then sequences, eases, animators and waiting forms. Most tests build a BareEngine, set work up
 * through the engine's shared entry points, advance time with Frame or Run, and compare a recorded
 * list or count. The ease test needs no engine, as it only evaluates curves.
 */
namespace Brindlemark.Tests;

public sealed class FrameTests
{
    [Fact]
    public void InOneLongFrameEventsComeFirstThenTweensThenCallsByDueTime()
    {
        using var run = new BareEngine();
        List<string> order = [];
        // Scheduled out of order on purpose: the calls must run by due time, 0.27 before 0.28, and
        // the two due at 0.27 in the order they were added.
        Scheduler.After(0.28f, () => order.Add("late call"));
        Scheduler.After(0.27f, () => order.Add("first call"));
        Scheduler.After(0.27f, () => order.Add("second call"));
        // The node is inactive, yet its tween must still run to completion.
        new Node("Hidden") { Active = false }.MoveTo(Vector3.One, 0.26f).OnComplete(() => order.Add("tween"));
        EventPool.Current.Subscribe<Ping>(_ => order.Add("event"));
        EventPool.Current.Fire(null, new Ping());

        run.Frame(0.3f);

        Assert.Equal(["event", "tween", "first call", "second call", "late call"], order);
    }

    [Fact]
    public void AfterASleepTheClockIsHeardFirstAndMissedTicksDoNotBurst()
    {
        using var run = new BareEngine();
        List<string> order = [];
        Scheduler.Every(0.1f, () => order.Add("tick"));
        run.Engine.On(FramePhase.Clock, () => order.Add($"skipped {Time.SkippedSeconds:0}"));

        // At 0.1 seconds an interval, 3600 seconds hold some 36,000 ticks, of which just one may
        // run.
        run.Frame(3600);

        Assert.Equal(["skipped 3600", "tick"], order);
    }

    [Fact]
    public void AnErrorInOneCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var run = new BareEngine();
        var reached = 0;
        EventPool.Current.Subscribe<Ping>(_ => throw new InvalidOperationException("handler"));
        EventPool.Current.Subscribe<Ping>(_ => reached++);
        EventPool.Current.Fire(null, new Ping());
        Tween.Number(0, 1, 1, _ => throw new InvalidOperationException("tween"));
        Scheduler.After(0, () => throw new InvalidOperationException("call"));
        Scheduler.After(0, () => reached++);

        run.Run(0.1f);

        // Two are reached, the second handler and the second call, each behind one that threw.
        // Three errors means one for each thrower, so the failing tween may not be logged again
        // during the run.
        Assert.Equal((2, 3), (reached, run.Errors.Count));
        run.Errors.Clear();
    }

    [Fact]
    public void HandlersMaySubscribeAndUnsubscribeDuringADelivery()
    {
        using var run = new BareEngine();
        List<string> heard = [];
        var events = EventPool.Current;
        void Dropped(Ping ping) => heard.Add("dropped");
        void Added(Ping ping) => heard.Add("added");
        events.Subscribe<Ping>(_ =>
        {
            // Dropped is next in line for this same event and must already miss it. Unsubscribing
            // works by delegate equality, since each mention of a local function may make a new
            // delegate.
            events.Unsubscribe<Ping>(Dropped);
            events.Subscribe<Ping>(Added);
        });
        events.Subscribe<Ping>(Dropped);

        events.Fire(null, new Ping());
        // The first event reaches neither Dropped nor the newly added Added. The second reaches
        // Added once, although the lambda subscribes it again during that delivery.
        events.Fire(null, new Ping());
        run.Frame();

        Assert.Equal(["added"], heard);
    }

    [Fact]
    public void ASequencePlaysItsPartsAndCallbacksOncePerLoopAndStopsWhenKilled()
    {
        using var run = new BareEngine();
        var node = new Node("Mover");
        var calls = 0;
        Tween.Sequence(node)
            .Append(node.MoveLocalXTo(10, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(node.MoveLocalXTo(20, 0.5f).SetEase(Ease.Linear))
            .SetLoops(Tween.Forever)
            .SetTag("walk");

        // One loop lasts 1 second, with the callback at its middle, so it runs at 0.5 and 1.5. At
        // 1.75 the second move is half done, from 10 to 20, which gives 15. Without the kill, the
        // extra second would bring a third call and move the node on.
        run.Run(1.75f);
        Tween.KillAll("walk");
        run.Run(1);

        Assert.Equal(2, calls);
        Assert.Equal(15, node.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.Apply(0.0001f), 0.02f);
        // Samples both sides of the middle, where in-out curves pass from one half to the other
        // and a mismatch would show as a jump.
        Assert.Equal(ease.Apply(0.49999f), ease.Apply(0.50001f), 0.02f);
        Assert.Equal(1, ease.Apply(0.9999f), 0.02f);
    });

    [Fact]
    public void AnAnimatorRaisesItsEventsMovesOnAndLetsGoWhenDisabled()
    {
        using var run = new BareEngine();
        var node = new Node("Dancer");
        var animator = node.Add(new Animator(new Clip("idle", loop: true).Y("", (0, 3), (1, 3))))
            .AddState("hop", new Clip("hop").Y("", (0, 0), (0.5f, 1)).Event(0.25f, "top"), next: "idle")
            .AddTransition("go", "hop");
        List<string> heard = [];
        animator.ClipEvent += heard.Add;

        animator.SetTrigger("go");
        // The hop lasts 0.5 seconds and raises "top" at 0.25, then its next state takes over, so
        // after 1 second idle holds Y at 3.
        run.Run(1);
        Assert.Equal(["top"], heard);
        Assert.Equal(("idle", 3), (animator.CurrentState, node.LocalPosition.Y));

        animator.Enabled = false;
        // Idle would write 3 over this 9 if the disabled animator still played.
        node.At(0, 9);
        run.Frame();
        Assert.Equal(9, node.LocalPosition.Y);
    }

    [Fact]
    public void AutoOpenFormsWaitForTheBlockingLayerAndOpenOnePerClose()
    {
        using var run = new BareEngine();
        var ui = FormManager.Current;
        ui.AddGroup("Dialog", 1, new Node("Dialogs"));
        foreach (var name in new[] { "Shop", "First", "Second" })
        {
            AssetCatalog.Current.Register(new Template(name, () => new Node(name).Add<EmptyForm>().Node));
        }

        var shop = ui.Open(new FormRequest("Shop", "Dialog") { Layer = FormManager.BlockingLayer });
        // Zero stands for a form that was not opened but waits, here behind the shop on the
        // blocking layer.
        Assert.Equal(0, ui.Open(new FormRequest("First", "Dialog") { AutoOpen = true }));
        ui.Open(new FormRequest("Second", "Dialog") { AutoOpen = true });

        ui.Close(shop);
        Assert.Equal("First", Assert.Single(ui.OpenForms).Request.AssetName);
        // Closes First, and that close lets Second open; Second must not be closed by the same
        // call.
        ui.CloseAllLoaded();
        Assert.Equal("Second", Assert.Single(ui.OpenForms).Request.AssetName);
    }

    private sealed record Ping : GameEventArgs;

    private sealed class EmptyForm : FormLogic;
}
