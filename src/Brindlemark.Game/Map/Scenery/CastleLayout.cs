/*
 * Builds the castle's scenery template and the two effect templates, dust and sparkle, and labels
 * the castle's pictures for preloading. The garden holds one child for each build step, all at the
 * same spot, with only step 0 active at first. CastleManager later finds these children by path
 * and switches them on and off, so a step changes the look without building anything new. Both the
 * labels and the children get their picture names from PictureOf, which keeps the labelled
 * pictures and the shown ones the same.
 */
using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The castle, one whole picture a build step, and the effects between two steps.</summary>
internal static class CastleLayout
{
    /// <summary>
    /// The last step's number, not the count of pictures: both loops start at 0 and include 12, so
    /// there are thirteen pictures, castle_00 to castle_12.
    /// </summary>
    private const int BuildSteps = 12;

    private static readonly ParticleRecipe Dust = new("fx_puff")
    {
        Burst = 26,
        Rate = 60,
        Duration = 1.6f,
        Area = new Vector2(7.5f, 6.5f),
        Lifetime = (0.8f, 1.2f),
        Speed = (0.3f, 1),
        Size = (2.2f, 3.6f),
        Spin = (-40, 40),
        SizeOverLife = BoardArt.Swell,
        Colors = [Color.White, Color.Hex(0xFFFCF0), Color.Hex(0xFDEDCB)],
    };

    private static readonly ParticleRecipe Chips = new("fx_shard")
    {
        Rate = 22,
        Duration = 1.4f,
        Area = new Vector2(6, 3),
        Speed = (5, 9),
        Angle = (50, 130),
        Gravity = 16,
        Spin = (-400, 400),
        Colors = [Color.Hex(0xD6CDCB), Color.Hex(0xD98F45)],
    };

    private static readonly ParticleRecipe Sparkles = new("fx_spark")
    {
        Burst = 40,
        Rate = 30,
        Duration = 0.9f,
        Area = new Vector2(8, 8),
        Lifetime = (0.7f, 1.4f),
        Speed = (0.2f, 1.2f),
        Size = (0.9f, 2.2f),
        SizeOverLife = BoardArt.Twinkle,
        Colors = BoardArt.Sunlit,
    };

    /// <summary>The castle's pictures are preloaded under the label of the garden's castle; its other parts are in these pictures.</summary>
    public const string CastleLabel = "Garden_build_Castle";

    public static void LabelPictures(AssetCatalog catalog)
    {
        for (var step = 0; step <= BuildSteps; step++)
        {
            catalog.Label(CastleLabel, PictureOf(step));
        }
    }

    [Template("Garden", Label = "Garden")]
    private static Node BuildGarden()
    {
        var garden = new Node("Garden");
        var foot = TzMapData.MapAreaData.CastlePosition;
        // CastlePosition is a world position, but the picture hangs under the scenery, so the
        // scenery's own offset is taken off. The depth comes from a point StandHeight below the
        // foot, as for the island's other scenery.
        var at = foot.WithZ(BoardGrid.DepthAt(foot.Y - BoardGrid.StandHeight)) - Map.SceneryPosition;
        for (var step = 0; step <= BuildSteps; step++)
        {
            // The child's name carries the same two digits as its picture, so step 3 gives
            // garden_build_03 showing castle_03. Paths handed to Garden.Find depend on this form.
            var number = step.ToString("00", CultureInfo.InvariantCulture);
            BoardArt.Picture(garden, $"garden_build_{number}", PictureOf(step), SortingLayer.Cloud, at: at).Node.Active = step == 0;
        }

        return garden;
    }

    private static string PictureOf(int step) => "castle_" + step.ToString("00", CultureInfo.InvariantCulture);

    [Template("vfx_castle_dust")]
    private static Node BuildDust() =>
        new Node("Dust").With(BoardArt.Particles("Puffs", Dust, y: 2), BoardArt.Particles("Chips", Chips, y: 1));

    [Template("vfx_castle_sparkle")]
    private static Node BuildSparkle() => new Node("Sparkle").With(BoardArt.Particles("Sparks", Sparkles, y: 3));
}
