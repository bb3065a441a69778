/*
 * Keeps one list of components per hook and a queue of those still to be started. Enable fills
 * both, using reflection once per type to find the hooks it overrides. Run calls one list in order
 * and drops whatever has become inactive, which is why there is no counterpart to Enable. It ends
 * by emptying the start queue, so a component gets no hook call before its start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlemark.Engine;

/// <summary>Calls the start and per-frame hooks. A component costs nothing for a hook that it does not override.</summary>
internal sealed class HookRunner
{
    private static readonly ConcurrentDictionary<Type, Hook[]> OverriddenHooks = new();

    /// <summary>
    /// Indexed by the value of Hook, so the order must match the enum.
    /// </summary>
    private static readonly Action<Component>[] Calls =
    [
        static component => component.FixedUpdate(),
        static component => component.Update(),
        static component => component.LateUpdate(),
    ];

    private readonly List<Component>[] listeners = [[], [], []];
    private readonly Queue<Component> waitingToStart = new();

    public void Enable(Component component)
    {
        if (!component.HasStarted)
        {
            waitingToStart.Enqueue(component);
        }

        foreach (var hook in OverriddenHooks.GetOrAdd(component.GetType(), FindOverrides))
        {
            // The bit stays set until Run drops the component, so one switched off and on between
            // two runs is not listed twice.
            if ((component.ListedHooks & Bit(hook)) == 0)
            {
                component.ListedHooks |= Bit(hook);
                listeners[(int)hook].Add(component);
            }
        }
    }

    public void RunStarts()
    {
        while (waitingToStart.TryDequeue(out var component))
        {
            component.StartNow();
        }
    }

    public void Run(Hook hook)
    {
        var list = listeners[(int)hook];
        // Components that a hook enables land beyond this count and wait for the next run.
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedHooks &= ~Bit(hook);
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
            {
                Log.Guard(component, Calls[(int)hook]);
            }
        }

        // Removes only the gap: with 4 listed, 1 dropped and 1 added meanwhile, entry 3 goes and
        // the newcomer slides from 4 to 3.
        list.RemoveRange(kept, count - kept);
        RunStarts();
    }

    private static int Bit(Hook hook) => 1 << (int)hook;

    private static Hook[] FindOverrides(Type type) =>
    [
        .. Enum.GetValues<Hook>().Where(hook =>
            type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component)),
    ];
}
