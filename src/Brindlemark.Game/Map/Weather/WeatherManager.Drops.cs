/*
 * Runs the drops of a rain as a chain of delayed calls. StartOutput opens a batch of random size,
 * Output schedules a Drop, and Drop lands one element and calls Output again. When outputNum
 * reaches zero, Output opens the next batch after TimeInterval, until OutputTimes batches have
 * started. The counters are shared with the rain's start and end, which clear them through
 * ResetDrops.
 */
namespace Brindlemark.Game;

public sealed partial class WeatherManager
{
    private const float BudDelay = 2;

    /// <summary>Drops left in the current batch.</summary>
    private int outputNum;

    /// <summary>Batches started in the current rain.</summary>
    private int outputCount;

    /// <summary>This rain has had its one chance of the extra element.</summary>
    private bool extra;

    /// <summary>The unfogged cell nearest to the middle of the screen.</summary>
    public static Cell? GetNearCell() => FindNearCell(Map.ScreenPositionToCellPosition(Screen.Size / 2));

    /// <summary>The first unfogged cell in the rings round a position; none when the whole board is fogged.</summary>
    public static Cell? FindNearCell(Vector2Int center)
    {
        var map = Map.Instance;
        // The larger of the two axis distances gives a cell's ring: from (2, 3), a cell at (7, 1)
        // lies in ring 5. The search below therefore covers rings 0 to 5, and being lazy it stops
        // at the first match.
        var farthest = map.Cells.Keys.Max(pos => Math.Max(Math.Abs(pos.X - center.X), Math.Abs(pos.Y - center.Y)));
        return Enumerable.Range(0, farthest + 1)
            .SelectMany(ring => CellShapes.Ring(center, ring))
            .Select(map.GetUnlockCell)
            .FirstOrDefault(cell => cell is not null);
    }

    /// <summary>Reads a list of "id,type" joined by ';'.</summary>
    public static IEnumerable<(int Id, ElementType Type)> GetRainUpgradeItems(string text) =>
        CellText.IsNone(text)
            ? []
            : text.Split(';').Select(entry => (CellText.IntAt(entry, ',', 0), (ElementType)CellText.IntAt(entry, ',', 1)));

    private void ResetDrops()
    {
        outputNum = 0;
        outputCount = 0;
        extra = false;
    }

    private void StartOutput(DRWeather weather, float delay)
    {
        if (outputCount < weather.OutputTimes)
        {
            outputCount++;
            outputNum = GetRandomNum(weather.OutputNumber);
            Output(weather, delay);
        }
    }

    private void Output(DRWeather weather, float delay)
    {
        if (outputNum <= 0)
        {
            StartOutput(weather, weather.TimeInterval);
            return;
        }

        // On the last drop of a batch the roll for the extra element is forced, if this rain has
        // not had it yet.
        var forceExtraRoll = outputNum < 2;
        Delay(delay, () => Drop(weather, forceExtraRoll));
    }

    private void Drop(DRWeather weather, bool forceExtraRoll)
    {
        // The counters were cleared while this drop waited, so the chain ends here.
        if (outputNum <= 0)
        {
            return;
        }

        if (TryShowSoftGuideWeatherElement(weather))
        {
            outputNum--;
        }
        else
        {
            // The bud is scheduled before the landing is tried, so it comes even when the drop
            // finds no room.
            Map.Instance.Delay(BudDelay, () => GrowBud(weather));
            var bonusKey = RollExtra(weather, forceExtraRoll);
            if (!TryLand(bonusKey ?? weather.OutputItem))
            {
                // A failed landing returns without calling Output, so neither this batch nor a
                // later one goes on.
                outputNum = 0;
                return;
            }

            // An extra element is not counted against the batch: with 3 left, it leaves 3, while
            // an ordinary drop leaves 2.
            outputNum -= bonusKey is null ? 1 : 0;
        }

        Output(weather, GetRandomNum(weather.OutputInterval));
    }

    /// <summary>The key of the extra element when this drop takes the rain's one roll and wins it.</summary>
    private string? RollExtra(DRWeather weather, bool forced)
    {
        // Range leaves out its upper bound, so an unforced drop takes the roll half the time.
        if (extra || !(Rng.Range(0, 2) == 1 || forced))
        {
            return null;
        }

        // Set before the percentage is tried, so a lost roll uses up the chance too. With
        // "key_30", results 0 to 29 of 0 to 99 win; text that does not split into exactly two
        // parts gives nothing.
        extra = true;
        return weather.ExtraOutputItem.Split('_') is [var key, var percent] && Rng.Range(0, 100) < CellText.Int(percent) ? key : null;
    }

    private static bool TryLand(string elementKey)
    {
        if (GetNearCell() is not { } center || ElementGenerator.Instance.GenerateElement(elementKey) is not { } element)
        {
            return false;
        }

        if (!Map.Instance.PutElementOnMap(element, center.CellPos, needAni: false))
        {
            // The element exists before a place is found, so it must be deleted when there is
            // none.
            element.Delete();
            return false;
        }

        element.MergeAnimation();
        return true;
    }

    private static void GrowBud(DRWeather weather)
    {
        List<Element> seeds = [];
        foreach (var (id, type) in GetRainUpgradeItems(weather.BudItems))
        {
            Map.Instance.GetElementsByIdType(type, id, seeds);
        }

        // Drops seeds that have no cell as well as those on a locked one.
        seeds.RemoveAll(seed => seed.Cell is not { IsLock: false });
        if (seeds.Count > 0)
        {
            Rng.Pick(seeds).ItemBud();
        }
    }

    /// <summary>The first drop a player ever gets waits, hidden on its cell, until the camera has come to see it land.</summary>
    private static bool TryShowSoftGuideWeatherElement(DRWeather weather)
    {
        // Generating the element comes last, so nothing has to be cleaned up when an earlier
        // condition fails.
        if (NewUserGuideManager.Instance.IsProcessGuider
            || User.isHaveShowWeatherSoftGuide
            || GetNearCell() is not { } center
            || ElementGenerator.Instance.GenerateElement(weather.OutputItem) is not { } element)
        {
            return false;
        }

        if (Map.Instance.FindNearestEmptyCell(center.CellPos, 1, element) is not { } cell)
        {
            element.Delete();
            return false;
        }

        Map.Instance.PutElementOnCell(element, cell);
        element.Node.Active = false;
        var move = new SoftGuideCamaraMoveParams { camPos = cell.WorldPos, callBack = () => RevealGuidedDrop(element) };
        UIFormStateManger.Instance.PushState(UIFormStateType.SoftGuideCamaraMoveState, move);
        // Set only once the element is placed, so a failed attempt leaves the guided drop for a
        // later one.
        User.isHaveShowWeatherSoftGuide = true;
        return true;
    }

    private static void RevealGuidedDrop(Element element)
    {
        // The element may have been removed or lifted off its cell during the camera's move; then
        // nothing is shown and no guide is triggered.
        if (element is { IsAlive: true, Cell: not null })
        {
            element.Node.Active = true;
            element.MergeAnimation();
            GameEntry.Event.Fire(
                element, new TriggerGuiderEventArgs(GuideTrigger.RainDropPlaced, $"{(int)element.ElementType}_{element.ElementId}"));
        }
    }
}
