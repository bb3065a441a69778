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

    /// <summary>
    /// A merge's result stays unseen while the target vanishes (its clip less 0.05 s), then shows at 0.4 of its size and half
    /// transparent, and fades in over 0.5 s. Times are counted from the pop-in.
    /// </summary>
    [Theory]
    [InlineData(-0.05, 0, 0, 1)]
    [InlineData(0.02, 0.3, 0.5, 0.6)]
    [InlineData(0.25, 0.7, 0.65, 0.95)]
    [InlineData(0.6, 1, 1, 1)]
    public void A_merge_result_pops_in_and_fades_in_over_half_a_second(double sincePop, double scale, double fromAlpha, double toAlpha)
    {
        var element = Put<Element>(Twig, Line(0));

        element.MergeAnimation();
        Game.Wait(ElementClips.PopDelay + sincePop);

        var sprite = element.SpriteRenderer;
        Assert.InRange(sprite.Alpha, fromAlpha, toAlpha);
        Assert.InRange(sprite.Node.Scale, scale, sincePop < 0 ? 0 : 2);
    }
}
