using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>An empty start area with one producer in its middle.</summary>
public abstract class ProducerTest : ElementTest
{
    /// <summary>What stands on every other cell of a full board; no producer under test makes it.</summary>
    protected const int Filler = 40304;

    protected static readonly Vector2Int Spot = new(-3, 1);
    protected static readonly Vector2Int Beside = new(-3, 0);

    private int producerId;

    protected ProducerTest()
    {
        Game.ClearStartArea();
        Game.SetEnergy(100);
    }

    /// <summary>The producer, which is another object after each restart.</summary>
    protected Element Producer => Board.GetElement(Spot)!;

    protected ElementState State => Producer.ElementState;

    /// <summary>How many elements wait on the producer.</summary>
    protected int Waiting => Producer.CollectReward?.Values.Sum() ?? 0;

    /// <summary>What has come onto the start area. The tools that a first discovery brings are no producer's doing.</summary>
    protected List<Element> Yield => [.. InStartArea<Element>().Where(IsYield)];

    protected static int InBubbles => User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos)
        .Where(entry => entry.RewardId != ElementId.Tool)
        .Sum(entry => entry.RewardCount);

    protected bool ShowsRewardMark => Producer.Node.Find(nameof(RewardForm)) is { Active: true };

    protected bool ShowsTimer => Producer.Node.Find(nameof(TimerForm)) is { Active: true };

    protected static void Script(int outputId, int elementId, ItemType kind, int count)
    {
        var row = Tables.ElementOutput[outputId];
        Tables.ElementOutput.Replace(row with
        {
            Score = string.Join('|', Enumerable.Repeat(count, row.ProductionCount)),
            OutPut = string.Join('|', Enumerable.Repeat($"{elementId},100,1,{(int)kind}", row.ProductionCount)),
        });
    }

    /// <summary>Starts a shipped hard guide as its own trigger would, as if the player had not had it yet.</summary>
    protected void StartGuide(int guideId)
    {
        var guide = Tables.Guide[guideId];
        User.finishGuider.Remove(guideId);
        NewUserGuideManager.Instance.UnFinishGuider.Add(guideId);
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(guide.TriggerType, guide.TriggerParameter));
        Game.Wait(0.5);
    }

    protected T Stand<T>(int id, Action<T>? prepare = null)
        where T : Element
    {
        producerId = id;
        var producer = Put(id, Spot, prepare);
        Game.Wait(1);

        // A tool could land where the test is about to tap or to count on room.
        InStartArea<ElementProps>().Where(prop => prop.ElementId == ElementId.Tool).ToList().ForEach(tool => tool.Delete());
        return producer;
    }

    protected void Tap()
    {
        Game.TapCell(Spot);
        Game.Wait(0.5);
    }

    /// <summary>Taps the producer and then a button of what that opens.</summary>
    protected void TapAndPress(string button)
    {
        Tap();
        Game.Tap(button);
        Game.Wait(0.1);
    }

    /// <summary>Lets time pass, with the game closed or with the computer asleep.</summary>
    protected void Pass(TimeSpan time, bool closed)
    {
        if (closed)
        {
            Game.Away(time);
        }
        else
        {
            Game.Sleep(time);
        }

        Game.Wait(2);
    }

    protected void PassHours(bool closed) => Pass(TimeSpan.FromHours(5), closed);

    protected void Fill(params Vector2Int[] leaveFree) => Game.FillBoard(Filler, leaveFree);

    protected void MakeRoom()
    {
        InStartArea<Element>().Where(element => element.ElementId == Filler).ToList().ForEach(element => element.Delete());
        Game.Wait(3);
    }

    private bool IsYield(Element element) =>
        element.ElementId is not (Filler or ElementId.Tool) && !(element.ElementId == producerId && element.Cell!.CellPos == Spot);
}
