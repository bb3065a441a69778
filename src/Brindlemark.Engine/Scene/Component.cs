namespace Brindlemark.Engine;

/// <summary>A piece of behaviour or appearance attached to a <see cref="Engine.Node"/>.</summary>
public abstract class Component
{
    private bool destroyed;

    public Node Node { get; private set; } = null!;

    /// <summary>False before the component is added to a node and after either is destroyed.</summary>
    public bool IsAlive => !destroyed && Node is { IsAlive: true };

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool HasStarted { get; private set; }

    internal int ListedHooks { get; set; }

    internal bool HasRoutines { get; set; }

    /// <inheritdoc cref="Routine.Start"/>
    public Routine StartRoutine(IEnumerable<Wait> body) => Routine.Start(body, this);

    public void StopRoutines()
    {
        if (HasRoutines)
        {
            HasRoutines = false;
            GameEngine.Current.Routines.StopAll(this);
        }
    }

    /// <summary>Runs the start hook at once if it is still pending and the component is active.</summary>
    public void StartNow()
    {
        if (!HasStarted && IsActiveAndEnabled)
        {
            HasStarted = true;
            Log.Guard(this, static component => component.OnStart());
        }
    }

    /// <summary>Takes this component off its node for good; the node stays.</summary>
    public void Remove()
    {
        Node.Detach(this);
        TearDown();
    }

    internal void Attach(Node node)
    {
        Node = node;
        Log.Guard(this, static component => component.OnCreate());
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var active = Enabled && IsAlive && Node.ActiveInHierarchy;
        if (active == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = active;
        if (active)
        {
            GameEngine.Current.Hooks.Enable(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void TearDown()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        StopRoutines();
        RefreshActivity();
        Log.Guard(this, static component => component.OnDestroy());
    }

    /// <summary>A field-by-field copy that belongs to no node yet.</summary>
    internal Component CopyDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.IsActiveAndEnabled = copy.HasStarted = copy.HasRoutines = false;
        copy.ListedHooks = 0;
        return copy;
    }

    /// <summary>Runs inside the call that adds the component, also on a hidden node.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the component becomes enabled and its node shown.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, after the creating call has returned and before the first update, and only while active.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>
    /// Runs on a copy made by <see cref="Engine.Node.Clone"/>, before its creation hook: drop here what two must not share.
    /// </summary>
    protected internal virtual void OnCloned()
    {
    }
}
