namespace Brindlemark.Game;

/// <summary>
/// One pop-up. It holds the queue from <see cref="Enter"/> until it calls <see cref="Exit"/>, so every path must get there.
/// </summary>
public abstract class UIFormState
{
    public UIFormStateType StateType { get; internal set; }

    public object? UserData { get; internal set; }

    public UIFormStateManger StateManger { get; internal set; } = null!;

    public bool IsRuning { get; internal set; }

    public abstract void Enter();

    /// <summary>Ends the state and lets the next one start; only the first call has an effect.</summary>
    public void Exit()
    {
        if (!IsRuning)
        {
            return;
        }

        IsRuning = false;
        Log.Guard(OnExit);
        StateManger.Release(this);
    }

    /// <summary>Undoes what <see cref="Enter"/> has set up.</summary>
    protected virtual void OnExit()
    {
    }
}
