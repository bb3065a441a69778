/*
 * Builds the two effect templates that EffectPool instantiates by name, one for a cell and one for
 * an element. Both builders assemble named child pictures and particles, then add an autoplaying
 * clip that fades those children by name, so a child renamed in a builder must be renamed in its
 * clip too. Fades and particles end within the 1.3 seconds of
 * UnlockCellObjsComponent.EffectSeconds.
 */
namespace Brindlemark.Game;

/// <summary>The templates of waking from the fog: the sleeping look melts away in a little light.</summary>
internal static class UnlockEffectLayout
{
    private const int OverFogOrder = 3;

    /// <summary>The cell's effect stands where an element would; its ground lies this far from there, over the tile.</summary>
    private static readonly Vector3 GroundFromStand =
        new(0, (BoardGrid.CellHeight / 2) + BoardGrid.TileOffset.Y - TzMapData.tileOffset3.Y - BoardGrid.StandHeight, 0);

    /// <summary>
    /// Keys pair a time in seconds with an alpha. Ground stays opaque until 0.25 so that Glow is
    /// nearly at its peak before the tile starts to fade.
    /// </summary>
    private static readonly Clip WakeCell = new Clip("wake")
        .Alpha("Ground", (0, 1), (0.25f, 1), (0.9f, 0))
        .Alpha("Glow", (0, 0), (0.3f, 0.9f), (1.2f, 0));

    private static readonly Clip WakeElement = new Clip("wake")
        .Alpha("Sprite", (0, 0), (0.2f, 0.7f), (0.9f, 0))
        .Alpha("Ground", (0, 0), (0.2f, 0.9f), (1.1f, 0));

    /// <summary>
    /// The last leaf is gone by 1.2 seconds, the 0.2 delay plus the longest lifetime of 1;
    /// lengthening either can outlast the effect.
    /// </summary>
    private static readonly ParticleRecipe Leaves = new("fx_leaf")
    {
        Burst = 3,
        Delay = 0.2f,
        Area = new Vector2(1.4f, 0.6f),
        Lifetime = (0.7f, 1),
        Speed = (1.5f, 2.6f),
        Angle = (60, 120),
        Gravity = 3.5f,
        Size = (0.5f, 0.8f),
        Spin = (-200, 200),
        Colors = [Color.Hex(0xC2EE58), Color.Hex(0x62BE3C)],
    };

    [Template("UnlockCellAni")]
    private static Node BuildCell()
    {
        var effect = new Node("UnlockCellAni").With(BoardArt.Particles("Leaves", Leaves, layer: SortingLayer.Cloud));
        BoardArt.Picture(effect, "Ground", null, SortingLayer.Default, OverFogOrder, GroundFromStand).Filter = SpriteFilter.GrayLight;
        BoardArt.Picture(effect, "Glow", "tile_glow", SortingLayer.Default, OverFogOrder + 1, GroundFromStand);
        effect.Add(Animator.Autoplay(WakeCell));
        return effect;
    }

    /// <summary>The three children of "guang_shang" suit a single cell, an oblong and a larger square.</summary>
    [Template("UnlockElementAni")]
    private static Node BuildElement()
    {
        var effect = new Node("UnlockElementAni").With(new Node("guang_shang").With(Light("1x1", 1), Light("1x2", 1.5f), Light("2x2", 2)));
        BoardArt.Picture(effect, "Ground", "tile_glow", SortingLayer.Default, OverFogOrder + 1);
        BoardArt.Picture(effect, "Sprite", null, SortingLayer.UI).Additive = true;
        effect.Add(Animator.Autoplay(WakeElement));
        return effect;
    }

    /// <summary>
    /// Count, area and height grow with the span: 1, 1.5 and 2 give 6, 9 and 12 sparks, centred
    /// 0.5, 0.75 and 1 above the origin.
    /// </summary>
    private static Node Light(string name, float span) => BoardArt.Particles(name, y: 0.5f * span, recipe: new("fx_spark")
    {
        Burst = (int)(6 * span),
        Area = new Vector2(1.6f, 1.4f) * span,
        Lifetime = (0.6f, 1.1f),
        Gravity = -1.5f,
        Size = (0.4f, 0.9f),
        SizeOverLife = BoardArt.Twinkle,
        Colors = BoardArt.Sunlit,
    });
}
