/*
 * Drives an iterator of waits over many frames. Start runs the body up to its first wait, and Step
 * later checks whether that wait is over and, if so, resumes. Nested routines lie on a stack whose
 * top is the one being run, so an inner routine must finish before the one that yielded it goes
 * on.
 */
namespace Brindlemark.Engine;

/// <summary>A method that runs over several frames. It stops quietly when its owner is destroyed or hidden.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> steps = new();
    private Wait wait;
    private double resumeAt;
    private int yieldedInFrame;

    private Routine(IEnumerable<Wait> body, Component? owner)
    {
        Owner = owner;
        steps.Push(body.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>Starts a routine; its first step runs inside this call. Without an owner it runs to its end.</summary>
    public static Routine Start(IEnumerable<Wait> body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (owner?.IsAlive == false)
        {
            routine.Stop();
            return routine;
        }

        owner?.HasRoutines = true;
        GameEngine.Current.Routines.Add(routine);
        Log.Guard(routine, static started => started.Resume());
        return routine;
    }

    public void Stop() => IsRunning = false;

    internal void Step(bool endOfFrame)
    {
        // An ordinary wait never resumes in the frame that yielded it, whereas an end-of-frame
        // wait may, since its pass can still be to come.
        if (!IsRunning || wait.AtEndOfFrame != endOfFrame || (!endOfFrame && yieldedInFrame == Time.FrameCount))
        {
            return;
        }

        if (CurrentTime + FrameClock.Tolerance >= resumeAt)
        {
            Resume();
        }
    }

    private double CurrentTime => wait.Unscaled ? Time.UnscaledNow : Time.Now;

    private void Resume()
    {
        try
        {
            // No condition gives null, which counts as met. A false one leaves the wait untouched,
            // so the next step asks again.
            if (wait.Condition?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch
        {
            Stop();
            throw;
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop().Dispose();
                // The and-assignment keeps a Stop made by the body itself. After an inner routine
                // ends, the loop goes on with the outer one in the same frame.
                IsRunning &= steps.Count > 0;
            }
            else if (top.Current.Inner is { } inner)
            {
                steps.Push(inner.GetEnumerator());
            }
            else
            {
                // Must be set before CurrentTime is read, which picks its clock by this wait.
                wait = top.Current;
                resumeAt = CurrentTime + wait.Duration;
                yieldedInFrame = Time.FrameCount;
                return;
            }
        }
    }
}
