/*
 * Keeps routines in starting order and steps them in separate passes for ordinary and end-of-frame
 * waits.
 */
namespace Brindlemark.Engine;

/// <summary>Steps the running routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Step(bool endOfFrame)
    {
        // The count is taken first, so a routine started during the pass, which has already run
        // its first step, is not stepped again in it.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            Log.Guard((Routine: routines[i], endOfFrame), static step => step.Routine.Step(step.endOfFrame));
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }
}
