/*
 * Keeps cleared objects in one stack per runtime type, which Acquire pops before constructing;
 * EventPool releases pooled event arguments here after delivery.
 */
namespace Brindlemark.Engine;

/// <summary>Reuses plain objects that are made often enough for the garbage to matter.</summary>
public static class ReferencePool
{
    private const int SparesPerType = 32;

    private static readonly EngineLocal<Dictionary<Type, Stack<IReference>>> Spares = new(() => []);

    public static T Acquire<T>()
        where T : class, IReference, new() => SparesOf(typeof(T)).TryPop(out var spare) ? (T)spare : new T();

    public static void Release(IReference reference)
    {
        reference.Clear();
        var spares = SparesOf(reference.GetType());
        // Compares identity because event records can be equal by value; a second release must not
        // let two users acquire one object.
        if (spares.Count < SparesPerType && !spares.Contains(reference, ReferenceEqualityComparer.Instance))
        {
            spares.Push(reference);
        }
    }

    private static Stack<IReference> SparesOf(Type type) =>
        Spares.Value.TryGetValue(type, out var spares) ? spares : Spares.Value[type] = new();
}
