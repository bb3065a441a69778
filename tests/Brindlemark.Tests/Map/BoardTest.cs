using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A new player's island with the tutorial out of the way.</summary>
public abstract class BoardTest : IDisposable
{
    protected const int Twig = 40101;
    protected const int Logs = 40102;
    protected const int Pebbles = 40201;
    protected const int Cairn = 40202;

    /// <summary>A movable element of two by two cells.</summary>
    protected const int Sawmill = 40107;

    /// <summary>The twig that lies apart from its two fellows at (-1, 1) and (0, 1).</summary>
    protected static readonly Vector2Int LooseTwig = new(-1, -1);

    /// <summary>A free cell of the start area with free cells all around it.</summary>
    protected static readonly Vector2Int Clearing = new(-5, 0);

    protected GameDriver Game { get; } = GameDriver.Start();

    protected Map Board => Game.Board;

    protected static BmUserData User => GameEntry.User;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Element NewItem(int id) => ElementGenerator.Instance.GenerateElement($"{id},{(int)ItemType.ElementItem}")!;

    protected Element Put(int id, Vector2Int cell)
    {
        var element = NewItem(id);
        Board.PutElementOnCell(element, Board.GetCell(cell));
        Game.Step();
        return element;
    }

    protected int? IdAt(Vector2Int cell) => Board.GetElement(cell)?.ElementId;

    protected int CountOf(int id) => Board.BoardElements.Count(element => element.ElementId == id && element is not ElementExtra);

    /// <summary>What a player could tell about each cell. Bonus jars are left out, as they run out by themselves.</summary>
    protected List<string> Picture() =>
    [
        .. Board.Cells.Values.Select(cell =>
            $"{cell.CellPos} cloud {cell.Cloud is not null} fog {cell.IsLock} "
            + (cell.Element is { } element and not ElementExtra ? $"{element.ElementId} from {element.Cell!.CellPos}" : "")),
    ];

    protected void WaitForClearSky()
    {
        Game.WaitUntil(() => !Board.PlayCloudAni, timeoutSeconds: 30);
        Game.Wait(Cloud.OpeningSeconds);
    }

    protected void AssertBoardAgrees() => Assert.Empty(BoardAudit.Problems(Board));
}
