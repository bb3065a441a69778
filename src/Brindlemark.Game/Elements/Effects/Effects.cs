namespace Brindlemark.Game;

/// <summary>
/// The library of effects. Each is a template with its origin at an element's foot, and starts anew whenever it is shown.
/// </summary>
public static partial class Effects
{
    /// <summary>Long enough for any burst to play out.</summary>
    public const float BurstSeconds = 2;

    /// <summary>Over the board and its clouds, under marks and whatever is dragged.</summary>
    private const int Order = -1;

    public static Sprite? Picture(string name) => AssetLoadManager.LoadSys<Sprite>(name);

    /// <summary>Hangs an effect under a node, to stay until it is hidden or destroyed.</summary>
    public static Node Attach(string name, Node? parent, Vector3 localPosition = default, float scale = 1)
    {
        var effect = Template.Named(name).Instantiate(parent);
        effect.LocalPosition = localPosition;
        effect.Scale = scale;
        return effect;
    }

    /// <summary>Plays a burst, which removes itself.</summary>
    public static Node PlayOnce(string name, Node? parent, Vector3 localPosition = default, float scale = 1, float seconds = BurstSeconds)
    {
        var effect = Attach(name, parent, localPosition, scale);
        effect.Destroy(seconds);
        return effect;
    }

    /// <summary>Ends a lasting effect gently: it gives off no more, and goes once its particles have.</summary>
    public static void FadeOut(Node? effect, float after = 0)
    {
        if (effect is not null)
        {
            Scheduler.After(after, () => effect.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop()), effect);
            effect.Destroy(after + BurstSeconds);
        }
    }

    /// <summary>An emitter that draws in front of the elements, <paramref name="y"/> above the effect's origin.</summary>
    public static Node Emit(ParticleRecipe recipe, float y = 0) => Emitter(recipe, SortingLayer.UI, Order).At(0, y);

    /// <summary>An emitter that draws on the ground, behind the elements.</summary>
    public static Node EmitOnGround(ParticleRecipe recipe) => Emitter(recipe, SortingLayer.Cloud, order: 2);

    private static Node Emitter(ParticleRecipe recipe, SortingLayer layer, int order) =>
        new Node(recipe.Sprite).Add(new ParticleEmitter(recipe) { Layer = layer, Order = order }).Node;
}
