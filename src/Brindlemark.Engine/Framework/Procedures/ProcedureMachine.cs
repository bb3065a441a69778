namespace Brindlemark.Engine;

/// <summary>Runs one procedure at a time; each hands over to the next.</summary>
public sealed class ProcedureMachine
{
    private readonly Procedure[] procedures;

    public ProcedureMachine(params Procedure[] procedures)
    {
        this.procedures = procedures;
        foreach (var procedure in procedures)
        {
            procedure.Machine = this;
        }

        GameEngine.Current.On(FramePhase.Procedures, Update);
    }

    public string Name { get; init; } = "";

    public Procedure? CurrentProcedure { get; private set; }

    /// <summary>What one procedure leaves for another.</summary>
    public Dictionary<string, object> Data { get; } = [];

    public T Get<T>()
        where T : Procedure => procedures.OfType<T>().First();

    public bool Has<T>()
        where T : Procedure => procedures.OfType<T>().Any();

    /// <summary>Leaves the current procedure, if there is one, and enters another inside this call.</summary>
    public void ChangeState<T>()
        where T : Procedure
    {
        var next = Get<T>();
        CurrentProcedure?.OnLeave(isShutdown: false);
        CurrentProcedure = next;
        next.OnEnter();
    }

    public void Shutdown()
    {
        CurrentProcedure?.OnLeave(isShutdown: true);
        CurrentProcedure = null;
    }

    /// <summary>Shuts down and stops updating, for a machine that lives no longer than its owner.</summary>
    public void Destroy()
    {
        Shutdown();
        GameEngine.Current.Off(FramePhase.Procedures, Update);
    }

    private void Update() => CurrentProcedure?.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
}
