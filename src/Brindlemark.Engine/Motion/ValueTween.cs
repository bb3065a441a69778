namespace Brindlemark.Engine;

/// <summary>A tween of one value; <paramref name="begin"/> reads the start and returns what shows a progress.</summary>
internal sealed class ValueTween(object? target, float duration, Func<Action<float>> begin) : Tween(target, duration, Ease.OutQuad)
{
    private Action<float>? show;

    private protected override void Begin() => show = begin();

    private protected override void Show(float progress, bool backwards) => show!(progress);
}
