namespace Brindlemark.Engine;

/// <summary>Advances the top-level tweens in the order of their creation.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(float delta, float unscaledDelta)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || (tween.Paused && !tween.TargetIsGone))
            {
                continue;
            }

            try
            {
                tween.Advance(tween.Elapsed += tween.Unscaled ? unscaledDelta : delta);
            }
            catch (Exception error)
            {
                tween.Abandon();
                Log.Error(error);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    public void Kill(object key, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (Matches(tweens[i], key))
            {
                tweens[i].Kill(complete);
            }
        }
    }

    public bool Any(object key)
    {
        foreach (var tween in tweens)
        {
            if (Matches(tween, key))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Matches(Tween tween, object key) =>
        tween is { IsActive: true, IsNested: false }
        && (tween.Target == key || key.Equals(tween.Tag) || (tween.Target as Component)?.Node == key);
}
