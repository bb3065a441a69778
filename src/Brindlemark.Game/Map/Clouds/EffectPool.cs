namespace Brindlemark.Game;

/// <summary>A pool of copies of one effect template.</summary>
internal sealed class EffectPool(string templateName)
{
    private readonly NodePool pool = new(() => Template.Named(templateName).Instantiate());

    /// <summary>A shown copy at the origin of <paramref name="parent"/>.</summary>
    public Node Take(Node parent)
    {
        var effect = pool.Spawn(parent);
        effect.LocalPosition = Vector3.Zero;
        return effect;
    }

    /// <summary>Takes a copy back, unless it was destroyed with its parent.</summary>
    public void GiveBack(Node effect)
    {
        if (effect.IsAlive)
        {
            pool.Unspawn(effect);
        }
    }
}
