using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A start area swept of everything movable, on which each test lays out its own elements.</summary>
public abstract class ElementTest : BoardTest
{
    protected const int Planks = 40103;
    protected const int Hut = 40104;

    /// <summary>Starts locked when a merge makes it.</summary>
    protected const int Cottage = 40105;

    /// <summary>The level below the sawmill; it starts locked too.</summary>
    protected const int Lodge = 40106;

    /// <summary>Where the element to be dragged lies, apart from <see cref="Line"/>.</summary>
    protected static readonly Vector2Int Hand = new(-4, -1);

    protected ElementTest()
    {
        Game.ClearStartArea(keepFixed: true);

        // No level-up may get in the way of the next gesture.
        User.maxExp = int.MaxValue;
        SetJarChances("0");
    }

    /// <summary>A row of neighbouring cells.</summary>
    protected static Vector2Int Line(int index) => new(index - 5, 1);

    protected static void SetJarChances(string chances) =>
        Tables.Config.Replace(Tables.Config[ConfigId.JarChances] with { Data = chances });

    /// <summary>Puts an element of any kind on a cell.</summary>
    protected T Put<T>(int id, Vector2Int cell, Action<T>? prepare = null)
        where T : Element => Game.Place(id, cell, prepare);

    protected List<MergeElement> PutLine(int id, int count) => [.. Enumerable.Range(0, count).Select(i => Put<MergeElement>(id, Line(i)))];

    protected ElementItem PutLocked(int id, Vector2Int cell) => Put<ElementItem>(id, cell, item => item.IsCompouse = true);

    /// <summary>Lays out a group of equal elements and merges it on the first cell of the line.</summary>
    protected void MergeGroup(int id, int size)
    {
        PutLine(id, size - 1);
        Put<Element>(id, Hand);
        DropOn(Line(0));
    }

    /// <summary>Drags what lies in the hand onto a cell and waits for what comes of it.</summary>
    protected void DropOn(Vector2Int cell, double seconds = 1)
    {
        Game.DragCell(Hand, cell);
        Game.Wait(seconds);
    }

    protected T Only<T>()
        where T : Element => Assert.Single(InStartArea<T>());

    protected int Count(int id) => InStartArea<Element>().Count(element => element.ElementId == id && element is not ElementExtra);

    protected IEnumerable<T> InStartArea<T>()
        where T : Element => Board.BoardElements.OfType<T>().Where(element => element.Cell!.Area == Map.StartArea);

    /// <summary>Starts a guide of one step that any action finishes, and waits until the tutorial stands at it.</summary>
    protected void StandAtGuideStep(int step)
    {
        Tables.GuideStep.Replace(new DRGuideStep(step, "-1", -1, "-1", 0, StepFinish.Action, "done", "-1", -1, "-1", -1, "-1", "-1", 0, "-1", "", "", -1));
        Tables.Guide.Add(new DRGuide(900, 1, GuideTrigger.Unused, "", step.ToText(), 0));
        NewUserGuideManager.Instance.UnFinishGuider.Add(900);
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Game.Wait(1);
        Assert.Equal(step, NewUserGuideManager.Instance.CurrentGuideStep?.Id);
    }
}
