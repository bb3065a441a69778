/*
 * Runs the free kind of floating object: it gives its base class the settings rows, the log name
 * and references to the counters, and decides what a tap pays. SpawnBatch draws how many balloons
 * to send and gives each one Collect as its callback. Collect rolls the output row and lets Drop
 * place the elements on the board. Only when all of them found a cell does it remove the balloon,
 * raise the day's and the total count, update the hand and tell the quests.
 */
namespace Brindlemark.Game;

/// <summary>Sends balloons across the board that drop an element when tapped.</summary>
public sealed class FloatingObjectManager() : FloatingManager<FloatingObjectManager>(Kind)
{
    private const int CollectsWithHand = 3;

    private static readonly FloatingKind Kind = new(
        "FloatObject",
        "float_balloon",
        FloatingSetting.FreeFirstDelay,
        FloatingSetting.FreeDelays,
        FloatingSetting.FreeDailyCap,
        DayCheckSeconds: 10);

    protected override string LogName => "Floating";

    /// <summary>
    /// Returned by reference, like the two counters below, so that a write through the property
    /// lands directly in the user's record.
    /// </summary>
    protected override ref long DayEnd => ref User.floatingObjectRefreshTime;

    protected override ref int RewardsToday => ref User.floatingObjectRewardCountToday;

    protected override ref int BatchesToday => ref User.floatingObjectRefreshCountToday;

    /// <summary>Sends a batch at once, whatever the timetable says.</summary>
    public void GMRefreshFloatingObject() => ReplaceBatch();

    /// <summary>The hand points at the balloons until three have been collected, whatever the guide's mark says.</summary>
    public void RefresGuide() => ShowHands(User.FloatingObjectRewardCount < CollectsWithHand);

    public override void Init()
    {
        base.Init();
        Log.Info($"Floating init: {DeviceNow}");
    }

    /// <summary>A batch counts even when some of it, or all, found no path.</summary>
    protected override bool SpawnBatch()
    {
        for (var left = FloatingUtil.Draw(FloatingSetting.FreeSmallestBatch, FloatingSetting.FreeLargestBatch); left > 0; left--)
        {
            Spawn(Collect);
        }

        return true;
    }

    /// <summary>
    /// True only once the element lies on the board. The element exists before a cell is sought, so
    /// a failed placement has to destroy its node.
    /// </summary>
    private static bool Drop(string elementKey, Vector3 from)
    {
        if (ElementGenerator.Instance.GenerateElement(elementKey) is not { } element)
        {
            return false;
        }

        var cell = Map.Instance.FindNearestDistanceEmptyCell(from, element);
        if (cell is null || !Map.Instance.PutElement2CellPos(element, from, cell.CellPos))
        {
            element.Node.Destroy();
            GameEntry.UtilityTools.OpenTipForm(TextId.BoardFull);
            return false;
        }

        element.ShowTrail();
        element.SetLayerUI();
        GameEntry.Sound.PlayUISound(UiSound.ItemFlight);
        return true;
    }

    private void Collect(FloatingObject balloon)
    {
        GameEntry.Sound.PlayUISound(UiSound.ChestOpen);
        var position = balloon.Node.Position;
        var output = GameEntry.UtilityTools.GetProduceReward(Tables.ElementOutput[FloatingSetting.FreeOutput.Number()]);
        // An entry with key A and value 2 becomes A, A, one drop each. All stops at the first drop
        // that fails, and the balloon then stays up uncounted.
        if (!output.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)).All(key => Drop(key, position)))
        {
            return;
        }

        Effects.PlayOnce(Effects.Collect, null, position);
        RemoveFloatingObject(balloon);
        RewardsToday++;
        User.FloatingObjectRewardCount++;
        // Must follow the count: the third balloon makes it 3, and 3 < 3 takes the hand away.
        RefresGuide();
        QuestMessages.Send(QuestMessages.CollectFloatingObject);
    }
}
