namespace Brindlemark.Engine;

public abstract partial class Tween
{
    /// <summary>Hands <paramref name="apply"/> a number that runs from one value to another.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> apply, object? target = null) =>
        new ValueTween(target, duration, () => t => apply(float.Lerp(from, to, t)));

    /// <summary>Changes a value from what it is when the tween begins.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        To(get, set, to, duration, target, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Color.Lerp);

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Kills every tween with this target or tag; a node's tweens include those of its components.</summary>
    public static void KillAll(object targetOrTag, bool complete = false) => GameEngine.Current.Tweens.Kill(targetOrTag, complete);

    public static bool IsTweening(object targetOrTag) => GameEngine.Current.Tweens.Any(targetOrTag);

    private static ValueTween To<T>(Func<T> get, Action<T> set, T to, float duration, object? target, Func<T, T, float, T> lerp) =>
        new(target, duration, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : lerp(from, to, t));
        });
}
