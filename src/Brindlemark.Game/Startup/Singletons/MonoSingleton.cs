namespace Brindlemark.Game;

/// <summary>
/// The base of managers that live in the scene. The one instance is made on first use, and goes with its scene
/// unless it marks its node <see cref="Node.Persistent"/>.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static readonly EngineLocal<T?> Registered = new();

    /// <summary>
    /// The instance. While a scene is torn down nothing is created: the answer may then be a manager that is no longer
    /// <see cref="Component.IsAlive"/>, which is still safe to unsubscribe from.
    /// </summary>
    public static T Instance =>
        Existing ?? (SceneLoadManager.IsTearingDown ? Registered.Value ?? new T() : new Node(typeof(T).Name).Add<T>());

    /// <summary>The instance if there is a live one; never creates it.</summary>
    public static T? Existing => Registered.Value is { IsAlive: true } instance ? instance : null;

    /// <summary>Sets the manager up as it comes to life. It is already the <see cref="Instance"/>.</summary>
    public virtual void Init()
    {
    }

    protected override void OnCreate()
    {
        if (Existing is not null)
        {
            Node.Destroy();
            return;
        }

        Registered.Value = (T)this;
        Init();
    }
}
