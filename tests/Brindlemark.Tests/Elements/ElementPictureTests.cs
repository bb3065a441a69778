namespace Brindlemark.Tests;

public sealed class ElementPictureTests : ElementTest
{
    private const float Lift = 0.55f;

    // The picture rests (width - 1) x 0.5 up its element, and a clip that lifts it counts from there; what stands over the
    // picture (marks, panels) measures from the element's position, so it keeps its place.
    [Theory]
    [InlineData(Hut, 1, 0)]
    [InlineData(40107, 2, 0.5f)]
    [InlineData(80205, 2, 0.5f)]
    [InlineData(10307, 2, 0.5f)]
    public void A_picture_rests_half_a_unit_up_for_each_further_column(int id, int width, float rest)
    {
        var element = Put<Element>(id, new Vector2Int(-5, -2));
        var picture = element.SpriteRenderer;
        Assert.Equal(width, element.Width);
        Assert.Equal(new Vector3(0, rest, 0), picture.Node.LocalPosition);
        Assert.Equal(new Vector3(0, rest, 0), element.SpriteOriPos);
        var top = picture.Node.Position.Y + (picture.Sprite!.PixelBounds().YMax / Sprite.PixelsPerUnit);
        Assert.Equal(top, element.Node.Position.Y + element.GetSpriteTopHeight(), tolerance: 1e-4);

        element.PlayClip(ElementClips.PickUp);
        Game.Wait(0.5);
        Assert.Equal(rest + Lift, picture.Node.LocalPosition.Y, tolerance: 1e-4);
        element.StopClip();
        Assert.Equal(new Vector3(0, rest, 0), picture.Node.LocalPosition);

        element.ShowPadlock(true);
        var padlock = picture.Node.Child("LockSprite");
        Assert.Equal(element.GetSpriteTopHeight() * 0.35f, padlock.Position.Y - element.Node.Position.Y, tolerance: 1e-4);
    }

    // The picture's half height, in board units as drawn and in its own pixels; the marks measure from its top instead, as the
    // pictures stand on their feet and reach their whole height above the element.
    [Theory]
    [InlineData(Hut)]
    [InlineData(40107)]
    [InlineData(10307)]
    public void The_render_height_is_half_the_picture_s_height(int id)
    {
        var element = Put<Element>(id, new Vector2Int(-5, -2));
        var pixels = element.SpriteRenderer.Sprite!.PixelBounds();
        Assert.Equal(pixels.Height / 2 / Sprite.PixelsPerUnit, element.GetSpriteRenderHeight(), tolerance: 1e-4);
        Assert.Equal(pixels.Height / 2, element.GetSpriteTextureHeight(), tolerance: 1e-3);
        Assert.Equal((pixels.YMax / Sprite.PixelsPerUnit) + element.SpriteOriPos.Y, element.GetSpriteTopHeight(), tolerance: 1e-4);

        element.SpriteRenderer.Node.LocalScale = new Vector3(1, 1.5f, 1);
        Assert.Equal(pixels.Height * 0.75f / Sprite.PixelsPerUnit, element.GetSpriteRenderHeight(), tolerance: 1e-4);
    }

    // An element stands on the middle of the cells it covers, 0.85 above them, and sorts in depth by its anchor cell alone.
    [Theory]
    [InlineData(Hut)]
    [InlineData(40107)]
    public void An_element_stands_over_the_middle_of_its_cells_at_the_depth_of_its_anchor(int id)
    {
        var element = Put<Element>(id, new Vector2Int(-5, -2));
        var cells = element.Cells.Select(cell => cell.WorldPos).ToList();
        var (x, y) = (cells.Average(pos => pos.X), cells.Average(pos => pos.Y));
        var stand = element.GetWorldPos();

        Assert.Equal(x, stand.X, tolerance: 1e-4);
        Assert.Equal(y + 0.85f, stand.Y, tolerance: 1e-4);
        Assert.Equal((element.Cell!.WorldPos.Y * 0.01f) + 1, stand.Z, tolerance: 1e-5);
        Assert.Equal(stand, element.Node.Position);
    }

    /// <summary>The cells take layer ids from 100 up in board order: rows from the highest y down, each from the highest x down.</summary>
    [Fact]
    public void Cells_are_layered_from_100_up_in_board_order()
    {
        var cells = Board.Cells.Values.ToList();
        Assert.Equal(Enumerable.Range(100, cells.Count), cells.Select(cell => cell.LayerID));
        Assert.Equal(cells.OrderByDescending(cell => cell.CellPos.Y).ThenByDescending(cell => cell.CellPos.X), cells);
    }

    // An element draws at the lowest layer id of the cells it covers, which is not its anchor's; under a cloud at 90.
    [Fact]
    public void An_element_draws_at_the_lowest_layer_of_its_cells_and_under_a_cloud_at_90()
    {
        var sawmill = Put<Element>(40107, new Vector2Int(-5, -2));
        var lowest = sawmill.Cells.Min(cell => cell.LayerID);
        Assert.True(sawmill.Cells.Count > 1 && sawmill.Cell!.LayerID > lowest);
        Assert.Equal((SortingLayer.Cloud, lowest), sawmill.DrawingPlace);

        var clouded = Board.Cells.Values.First(cell => cell is { Cloud: not null, Element: null });
        Assert.Equal((SortingLayer.Cloud, 90), Put<Element>(Hut, clouded.CellPos).DrawingPlace);
    }

    // The player record keeps the highest element of each chain that has stood on the board, whatever the order they came in.
    [Theory]
    [InlineData(40201, 40205)]
    [InlineData(40205, 40201)]
    public void The_highest_element_of_a_chain_is_recorded_by_its_chain(int first, int second)
    {
        User.maxElementIds.Remove("402");
        Put<Element>(first, new Vector2Int(-5, -2));
        Put<Element>(second, new Vector2Int(-3, -2));
        Game.Step();

        Assert.Equal(40205, User.maxElementIds["402"]);
    }
}
