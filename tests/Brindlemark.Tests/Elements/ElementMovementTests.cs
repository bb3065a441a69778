using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>How far along its way an element is at given moments of its hops and returns.</summary>
public sealed class ElementMovementTests : ElementTest
{
    /// <summary>
    /// A dragged element hops onto the cell under the finger in 0.3 s and a refused one goes back in 0.4 s, both easing out
    /// evenly: three quarters of the way at half time, and exactly on the stand point at the end.
    /// </summary>
    [Theory]
    [InlineData(false, 0.15, 0.75)]
    [InlineData(false, 0.3, 1)]
    [InlineData(true, 0.2, 0.75)]
    [InlineData(true, 0.1, 0.4375)]
    [InlineData(true, 0.4, 1)]
    public void An_element_eases_onto_its_cell(bool goesBack, double seconds, double share)
    {
        var element = Put<Element>(Twig, Line(0));
        var start = element.Node.Position;
        Vector3 end;
        if (goesBack)
        {
            end = start;
            start = element.Node.Position = Board.GetCell(Line(3))!.GetCellPos();
            element.MoveTo(Line(0));
        }
        else
        {
            var hover = Board.GetCell(Line(3))!;
            end = hover.GetCellPos();
            element.MoveToCellPos(hover);
        }

        Game.Wait(seconds);

        var done = Vector3.Distance(start, element.Node.Position) / Vector3.Distance(start, end);
        Assert.Equal(share, done, tolerance: 0.04);
        if (share == 1)
        {
            Assert.Equal(end, element.Node.Position);
        }
    }
}
