namespace Brindlemark.Game;

/// <summary>Gives an outlined manager its instance until the real singleton bases exist.</summary>
public abstract class PendingSingleton<T> // PENDING
    where T : new()
{
    private static readonly EngineLocal<T> Local = new(() => new T());

    public static T Instance => Local.Value;
}
