using System.Globalization;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>How far along its way an element is at given moments of its hops and returns.</summary>
public sealed class ElementMovementTests : ElementTest
{
    /// <summary>A resource building that stands fixed; its removal costs less energy than a production.</summary>
    private const int Pine = 10101;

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

    /// <summary>
    /// A thrown element flies in 0.6 s, easing out along a sine, over the twenty points of the curve whose middle control point
    /// lies a third of the way and 3 up: a third of the time takes it half the length of that way.
    /// </summary>
    [Fact]
    public void A_thrown_element_arcs_onto_its_cell_in_six_tenths_of_a_second()
    {
        var element = Put<Element>(Twig, Line(0));
        var end = element.GetWorldPos();
        var start = end + new Vector3(-4, 2, 0);
        var control = start + ((end - start) / 3) + new Vector3(0, 3, 0);

        element.ResetPositionParabola(start);
        Game.Wait(0.2);
        var halfway = HalfwayAlong(GameEntry.UtilityTools.InitExpMovePoint(start, control, end));
        Assert.True(Vector3.Distance(halfway, element.Node.Position) < 0.05f, $"{element.Node.Position} is not near {halfway}");

        Game.Wait(0.3);
        Assert.NotEqual(end, element.Node.Position);
        Game.Wait(0.12);
        Assert.Equal(end, element.Node.Position);
    }

    /// <summary>An element that flies with its trail loses the trail the moment it lands, and the landing burst takes over.</summary>
    [Fact]
    public void A_flying_elements_trail_gives_way_to_the_landing_as_it_arrives()
    {
        var element = Put<Element>(Twig, Line(0));
        element.ShowTrail();
        element.ResetPositionParabola(element.GetWorldPos() + new Vector3(-4, 2, 0));
        string Seen() => $"{element.Node.Find(Effects.Trail + "(Clone)") is not null}/{element.Node.Find(Effects.Landing + "(Clone)") is not null}";

        List<string> seen = [];
        foreach (var seconds in new[] { 0.55, 0.1 })
        {
            Game.Wait(seconds);
            seen.Add(Seen());
        }

        Assert.Equal(["True/False", "False/True"], seen);
    }

    private static Vector3 HalfwayAlong(Vector3[] points)
    {
        var left = Enumerable.Range(1, points.Length - 1).Sum(i => Vector3.Distance(points[i - 1], points[i])) / 2;
        for (var i = 1; ; i++)
        {
            var step = Vector3.Distance(points[i - 1], points[i]);
            if (step >= left)
            {
                return Vector3.Lerp(points[i - 1], points[i], left / step);
            }

            left -= step;
        }
    }

    /// <summary>An element deleted with its animation keeps its object 2.5 s, whatever delay was asked; without, for the delay.</summary>
    [Theory]
    [InlineData(0f, true, 2.5)]
    [InlineData(1f, true, 2.5)]
    [InlineData(1f, false, 1)]
    [InlineData(0.5f, false, 0.5)]
    public void A_deleted_elements_object_goes_after_its_delay_or_its_animation(float delay, bool needAni, double gone)
    {
        var element = Put<Element>(Twig, Line(0));
        element.Delete(delay, needAni);
        Assert.Null(Board.GetElement(Line(0)));

        List<bool> alive = [];
        foreach (var seconds in new[] { gone - 0.1, 0.2 })
        {
            Game.Wait(seconds);
            alive.Add(element.Node.IsAlive);
        }

        Assert.Equal([true, false], alive);
    }

    // A tap on a fogged element says so and points at the fixed element in the open that is nearest in rings of its width,
    // the cheapest to clear of a ring, the first found (left, up, right, down) of equals; with none anywhere, the fog lifts.
    [Theory]
    [InlineData("left 1, up 1", "left 1")]
    [InlineData("up 1, left 2", "up 1")]
    [InlineData("left 1, right 1 cheap", "right 1 cheap")]
    [InlineData("", "")]
    public void A_tap_on_a_fogged_element_points_at_the_nearest_fixed_one(string fixedOnes, string pointed)
    {
        Board.BoardElements.Where(element => !element.CanMove).ToList().ForEach(element => element.Delete());
        Vector2Int Beside(string where) => Clearing + where.Split(' ') switch
        {
            ["left", var d, ..] => new Vector2Int(0, int.Parse(d, CultureInfo.InvariantCulture)),
            ["right", var d, ..] => new Vector2Int(0, -int.Parse(d, CultureInfo.InvariantCulture)),
            ["up", var d, ..] => new Vector2Int(int.Parse(d, CultureInfo.InvariantCulture), 0),
            _ => throw new ArgumentException(where),
        };

        var pines = fixedOnes.Split(", ", StringSplitOptions.RemoveEmptyEntries).ToDictionary(where => where, where =>
            Put<CollectElement>(Pine, Beside(where), pine => pine.ProduceCount = where.EndsWith("cheap", StringComparison.Ordinal) ? 2 : 0));
        Assert.All(pines.Values, pine => Assert.False(pine.CanMove));
        var fogged = Put<Element>(Twig, Clearing);
        fogged.Cell!.SetLockState(isLock: true, needAni: false);
        var tips = Game.Tips.Count;

        Game.TapCell(Clearing);
        Game.Wait(0.5);

        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(105003), Game.Tips.Skip(tips).FirstOrDefault());
        Assert.Equal(pointed, string.Join(", ", pines.Where(pine => pine.Value.IsSoftGuideShown).Select(pine => pine.Key)));
        Assert.Equal(pines.Count > 0, fogged.Cell!.IsLock);
    }
}

