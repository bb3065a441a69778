using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The first wonder-point prop brings the camera over and lights its cell, and the hand asks for a tap on it. A tall picture
/// that stands in front of that cell, under the mask, may reach into the hole over the prop; a press where the hand points must
/// still mean the prop, which the lesson is about, and not what stands outside the hole.
/// </summary>
public sealed class WonderPointLessonTests : BoardTest
{
    private const int WonderPointProp = 50401;

    /// <summary>A resource two cells by two, whose crowns rise well above its cells.</summary>
    private const int Grove = 10307;

    private static readonly Vector2Int GroveCell = new(-3, -1);

    /// <summary>How far above the middle of its cell the hand points at a prop, in world units.</summary>
    private const float HandHeight = 0.2f;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    [Fact]
    public void ATapWhereTheHandPointsCollectsThePropThoughATreeInFrontReachesIntoTheHole()
    {
        User.finishGuider.Remove(GuideId.WonderPoints);
        Guides.UnFinishGuider.Add(GuideId.WonderPoints);
        Game.ClearStartArea();
        var grove = Game.Place<Element>(Grove, GroveCell);
        var behind = Board.UnlockEmptyCells.Keys.Where(cell => Board.GetCell(cell)!.Area == Map.StartArea)
            .First(cell => IsHiddenBy(grove, cell));
        var points = User.wonderPoint;

        Game.Place<ElementProps>(WonderPointProp, behind);
        var player = new TutorialPlayer(Game);
        Game.WaitUntil(() => Guides.IsGuide30 && Game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 10, "the lesson's words");
        player.FollowOnce();
        Game.WaitUntil(() => Game.IsShown("GuiderForm/Hand"), timeoutSeconds: 3, "the hand on the prop");
        var hand = Game.WorldAt(Game.PointOf(Game.Find("GuiderForm/Hand")!));
        Assert.Same(grove, Board.ElementDrawnAt(hand));

        player.Play();

        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.WonderPoints));
        Assert.True(User.wonderPoint > points, $"the wonder points stayed at {User.wonderPoint}");
    }

    /// <summary>Whether the grove's picture covers the middle of a cell and the spot above it where the hand points.</summary>
    private bool IsHiddenBy(Element grove, Vector2Int cell)
    {
        var middle = BoardGrid.GroundCenter(cell);
        return Board.ElementDrawnAt(middle) == grove && Board.ElementDrawnAt(middle + new Vector3(0, HandHeight, 0)) == grove;
    }
}
