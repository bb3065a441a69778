namespace Brindlemark.Engine;

/// <summary>Tweens of the usual properties. All of them ease out unless told otherwise.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Node node, Vector3 position, float duration) =>
        Tween.To(() => node.Position, value => node.Position = value, position, duration, node);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float duration) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, position, duration, node);

    public static Tween MoveLocalXTo(this Node node, float x, float duration) =>
        Tween.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, duration, node);

    public static Tween MoveLocalYTo(this Node node, float y, float duration) =>
        Tween.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, duration, node);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, duration, node);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, duration, node);

    public static Tween FadeTo(this Visual visual, float alpha, float duration) =>
        Tween.To(() => visual.Alpha, value => visual.Alpha = value, alpha, duration, visual);

    /// <summary>
    /// Moves from where the node is through the given points at an even speed, rounding the corners if
    /// <paramref name="smooth"/>.
    /// </summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector3> points, float duration, bool smooth = true, bool local = false) =>
        new ValueTween(node, duration, () =>
        {
            var path = new MotionPath([local ? node.LocalPosition : node.Position, .. points], smooth);
            return local ? t => node.LocalPosition = path.At(t) : t => node.Position = path.At(t);
        });

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this Component component, bool complete = false) => Tween.KillAll(component, complete);
}
