using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// The board finds what is under the finger from an index of where its pictures are; the index must give the same answer as a
/// walk over every cell however the board has changed since it last looked.
/// </summary>
public sealed class PictureIndexTests : BoardTest
{
    private const int BirchId = 10102;

    /// <summary>Points of the view asked, across and up.</summary>
    private const int Across = 48;
    private const int Up = 27;

    /// <summary>The frames after a change that are asked about, while what it set off moves.</summary>
    private const int FramesAsked = 4;

    private static readonly Dictionary<string, Action<PictureIndexTests>> Changes = new()
    {
        ["placed"] = test => test.Put(Logs + 2, Clearing),
        ["removed"] = test => test.Board.GetElement(LooseTwig)!.Delete(),
        ["dragged away"] = test => test.Game.DragCell(LooseTwig, Clearing),
        ["merged"] = test => test.Game.DragCell(-1, 3, 0, 3),
        ["held over another"] = test => test.Game.HoldOver(LooseTwig, new Vector2Int(0, 1)),
        ["nudged"] = test => test.LooseOne.Node.Position += new Vector3(0.9f, 0.6f, 0),
        ["grown"] = test => test.LooseOne.Node.Scale = 2.5f,
        ["carried by its parent"] = test => test.LooseOne.Node.Parent!.Position += new Vector3(-1.3f, 0.7f, 0),
        ["given a larger picture"] = test => test.LooseOne.SpriteRenderer.Sprite = test.Birch().SpriteRenderer.Sprite,
        ["flipped"] = test => test.Birch().SpriteRenderer.FlipX = true,
        ["hidden"] = test => test.LooseOne.Node.Active = false,
        ["view moved and zoomed"] = test =>
        {
            BoardCamera.Main.Node.Position += new Vector3(3, -2, 0);
            test.Game.Scroll(Screen.Size / 2, -3);
        },
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    private Element LooseOne => Board.GetElement(LooseTwig)!;

    /// <summary>A birch of its own, set down once and found again after.</summary>
    private Element Birch()
    {
        var cell = Clearing - new Vector2Int(1, 1);
        if (Board.GetElement(cell) is { ElementId: BirchId } birch)
        {
            return birch;
        }

        var element = ElementGenerator.Instance.GenerateElement($"{BirchId},{(int)ItemType.ResourceElement}")!;
        Assert.True(Board.PutElementOnCell(element, Board.GetCell(cell)));
        Game.Step();
        return element;
    }

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void TheIndexFindsWhatAWalkOverEveryCellFinds(string change)
    {
        Birch();
        Game.BringIntoView(LooseTwig);
        AssertIndexAgrees();

        Changes[change](this);
        for (var frame = 0; frame < FramesAsked; frame++)
        {
            AssertIndexAgrees();
            Game.Step();
        }
    }

    /// <summary>Over the whole view, with nothing left out and with the twig and the carried element left out.</summary>
    private void AssertIndexAgrees()
    {
        var view = BoardCamera.Main.View;
        Element?[] left = [null, Board.GetElement(LooseTwig), Board.DraggedElement];
        var (asked, covered) = (0, 0);
        for (var x = 0; x < Across; x++)
        {
            for (var y = 0; y < Up; y++)
            {
                var point = new Vector3(view.X + (view.Width * (x + 0.5f) / Across), view.Y + (view.Height * (y + 0.5f) / Up), 0);
                foreach (var except in left)
                {
                    var walked = Board.ElementDrawnAtByWalk(point, except);
                    Assert.True(walked == Board.ElementDrawnAt(point, except), $"At {point} without {except}: the walk finds {walked}.");
                    (asked, covered) = (asked + 1, covered + (walked is null ? 0 : 1));
                }
            }
        }

        // Or the answers would agree for want of anything to find.
        Assert.InRange(covered, asked / 20, asked - 1);
    }
}
