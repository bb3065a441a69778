namespace Brindlemark.Game;

/// <summary>The building blocks of the board's own templates.</summary>
internal static class BoardArt
{
    /// <summary>Height against width of a circle that lies on the ground.</summary>
    public const float GroundAspect = 0.58f;

    public static readonly Color[] Sunlit = [Color.White, Color.Hex(0xFFF394), Color.Hex(0xFFE066)];
    public static readonly Curve Twinkle = Curve.Smooth((0, 0.2f), (0.3f, 1), (1, 0));
    public static readonly Curve Swell = Curve.Smooth((0, 0.5f), (0.4f, 1), (1, 1.2f));

    public static Sprite? SpriteNamed(string name) => SpriteLibrary.Current.Find(name);

    public static SpriteRenderer Picture(Node parent, string name, string? sprite, SortingLayer layer, int order = 0, Vector3 at = default)
    {
        var picture = ElementTemplates.AddPicture(parent, name, sprite, order, layer);
        picture.Node.LocalPosition = at;
        return picture;
    }

    /// <summary>An emitter that by default draws over everything on the board.</summary>
    public static Node Particles(string name, ParticleRecipe recipe, float y = 0, SortingLayer layer = SortingLayer.UI)
    {
        var node = new Node(name) { LocalPosition = new Vector3(0, y, 0) };
        node.Add(new ParticleEmitter(recipe) { Layer = layer });
        return node;
    }
}
