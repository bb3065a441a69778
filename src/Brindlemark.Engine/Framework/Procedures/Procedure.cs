/*
 * Gives a state hooks that do nothing unless overridden, and hands over through Machine, which is
 * null until a ProcedureMachine is built with the procedure.
 */
namespace Brindlemark.Engine;

/// <summary>One state of the <see cref="ProcedureMachine"/>.</summary>
public abstract class Procedure
{
    public ProcedureMachine Machine { get; internal set; } = null!;

    protected internal virtual void OnEnter()
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnLeave(bool isShutdown)
    {
    }

    protected void ChangeState<T>()
        where T : Procedure => Machine.ChangeState<T>();
}
