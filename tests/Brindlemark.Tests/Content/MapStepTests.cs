/*
 * Appends small grids to the island's real map files and checks the compiled layout or the one
 * error they cause. Errors runs the build, so Layout can be read only after it.
 */
using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

public sealed class MapStepTests : IDisposable
{
    private readonly WorldContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void TheIslandCompilesIntoCellsGroundElementsAndSigns()
    {
        // The heading places the first mark at x 1, y 1; x grows to the right and y falls with
        // each line. X3 therefore stands at (2, 1), and the ++ marks fill the other three cells of
        // its 2 by 2 block.
        _content.Append(Island.ElementsFile, "[grid 1 1]\n++ X3\n++ ++");

        Assert.Empty(_content.Errors());

        var layout = _content.Layout;
        var cells = layout.AreaDatas.SelectMany(area => area.AreaMapDatas, (area, tile) => (area, tile)).ToList();
        Assert.InRange(cells.Count, 900, 2000);
        Assert.All(cells, cell => Assert.Equal(cell.area.area, cell.tile.CloudArea));
        Assert.All(cells, cell => Assert.NotNull(layout.GetGroundInfoWithAreaAndPosition(cell.area.area, cell.tile.ipos)));
        Assert.Equal(TileInfo.SignName, Assert.Single(layout.FindArea(2)!.LoackDatas).name);

        var ruin = layout.GetElementInfoWithAreaAndPosition(1, new Vector2Int(2, 1))!;
        Assert.Equal((ElementType.BuildingElement, 10503), (ruin.ElementType, ruin.ElementId));
        Assert.Equal(BoardGrid.TilePosition(ruin.ipos), ruin.pos);
    }

    [Fact]
    public void AResourceThatMayStandOnlyOnceIsRefusedASecondTime()
    {
        // The block has the place and shape of X3 in the test above, which builds without errors,
        // so the one error comes from the repeated resource.
        _content.Append(Island.ElementsFile, "[grid 1 1]\n++ Uw\n++ ++");

        Assert.Contains("only once", Assert.Single(_content.Errors()).Message);
    }

    /// <summary>
    /// The column names the x of the faulty cell. In "[grid 0 2]\n-\nw2" the dash skips (0, 2), so
    /// w2 falls on (0, 1). Faults found for an area as a whole are reported under Id, and a
    /// malformed heading has no column.
    /// </summary>
    [Theory]
    [InlineData(Island.ElementsFile, "[grid 1 0]\n- zz", "x 2", "'zz' is not in the legend")]
    [InlineData(Island.ElementsFile, "[grid 0 2]\n-\nw2", "x 0", "cell (0, 1) is already marked")]
    [InlineData(Island.ElementsFile, "[grid 90 90]\nw1", "x 90", "belongs to no area")]
    [InlineData(Island.ElementsFile, "[grid 1 1]\nUw", "x 1", "overlaps")]
    [InlineData(Island.ElementsFile, "[grid -7 0]\nUw", "x -7", "reaches out of its area")]
    [InlineData(Island.ElementsFile, "[grid -5 0]\nw1", "x -5", "tools land")]
    [InlineData(Island.ElementsFile, "[grid 1 0]\n!!", "Id", "1 signs instead of 0")]
    [InlineData(Island.SceneryFile, "[grid 0 0]\npi", "x 0", "would hide")]
    [InlineData(Island.AreasFile, "[grid 90 90]\n2", "x 90", "has no ground")]
    [InlineData(Island.AreasFile, "[grid 19 3]\n2", "Id", "fog would never lift from cell (19, 3)")]
    [InlineData(Island.AreasFile, "[grid 19]\n2", "", "a heading is")]
    public void AMistakeInAGridFailsTheBuild(string file, string lines, string column, string message)
    {
        _content.Append(file, lines);

        var error = Assert.Single(_content.Errors());

        Assert.Equal(column, error.Column);
        Assert.Contains(message, error.Message);
    }
}
