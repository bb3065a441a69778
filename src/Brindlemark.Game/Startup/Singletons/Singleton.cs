namespace Brindlemark.Game;

/// <summary>The base of plain managers: one instance for each running game, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static readonly EngineLocal<T?> Registered = new();

    public static T Instance => Registered.Value ??= new T();

    /// <summary>Forgets the instance, so that the next use makes a fresh one.</summary>
    public static void SingleRefDestroy() => Registered.Value = null;
}
