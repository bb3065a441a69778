namespace Brindlemark.Engine;

/// <summary>
/// One run of the game: its scene, clock and services. It belongs to the thread that made it, where it is
/// <see cref="Current"/> until it is disposed.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? current;
    private static int slotCount;

    private readonly Action?[] phaseWork = new Action?[Enum.GetValues<FramePhase>().Length];
    private object?[] slots = new object?[256];

    public GameEngine(EngineHost host)
    {
        current = this;
        Host = host;
        Clock = new FrameClock(host);
        Scene = new Scene();
    }

    /// <summary>Raised when the window gains or loses the focus, after the components have heard of it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised at an orderly quit, before any component hears of it and while everything still works.</summary>
    public event Action? Quitting;

    /// <summary>Raised last, for whatever holds files or native memory.</summary>
    public event Action? Disposed;

    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool IsRunning => current is not null;

    public EngineHost Host { get; }

    public Scene Scene { get; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The game has asked to end; the host answers by calling <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    public bool HasQuit { get; private set; }

    internal FrameClock Clock { get; }

    internal HookRunner Hooks { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal CallQueue Calls { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs <paramref name="work"/> in every frame from now on.</summary>
    public void On(FramePhase phase, Action work) => phaseWork[(int)phase] += work;

    public void Off(FramePhase phase, Action work) => phaseWork[(int)phase] -= work;

    /// <summary>Runs one frame of logic. Drawing is the host's affair and may happen after any frame.</summary>
    public void Tick(float seconds = Time.FrameSeconds)
    {
        Clock.Advance(seconds);
        for (var phase = FramePhase.Clock; phase <= FramePhase.Framework; phase++)
        {
            Run(phase);
        }

        while (Clock.TakeFixedStep())
        {
            Hooks.Run(Hook.FixedUpdate);
        }

        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Hooks.RunStarts();
        Calls.RunDue(Clock);
        Hooks.RunStarts();
        Hooks.Run(Hook.Update);
        Routines.Step(endOfFrame: false);
        Run(FramePhase.Animation);
        Hooks.Run(Hook.LateUpdate);
        Routines.Step(endOfFrame: true);
        Hooks.RunStarts();
        Run(FramePhase.Layout);
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }

        HasFocus = focused;
        Broadcast(component => component.OnFocusChanged(focused));
        foreach (var listener in Delegate.EnumerateInvocationList(FocusChanged))
        {
            Log.Guard(focused, listener);
        }
    }

    public void RequestQuit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>The orderly end: the game saves, then every object is destroyed. Disposing without it is like a killed process.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;

        // An event in the queue may be all that carries a reward, so it is delivered before the save.
        Run(FramePhase.Events);
        RunAll(Quitting);
        Broadcast(component => component.OnQuit());
        Scene.Clear(keepPersistent: false);
    }

    public void Dispose()
    {
        if (current == this)
        {
            RunAll(Disposed);
            current = null;
        }
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? GetSlot(int slot) => slot < slots.Length ? slots[slot] : null;

    internal void SetSlot(int slot, object value)
    {
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, slot * 2);
        }

        slots[slot] = value;
    }

    private static void RunAll(Action? work)
    {
        foreach (var step in Delegate.EnumerateInvocationList(work))
        {
            Log.Guard(step);
        }
    }

    private void Run(FramePhase phase)
    {
        RunAll(phaseWork[(int)phase]);
        Hooks.RunStarts();
    }

    private void Broadcast(Action<Component> message)
    {
        foreach (var component in Scene.Root.GetAllInChildren<Component>())
        {
            if (component.IsAlive)
            {
                Log.Guard(component, message);
            }
        }
    }
}
