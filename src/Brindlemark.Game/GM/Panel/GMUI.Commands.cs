/*
 * Carries out the developer panel's commands on the running game: its clock and speed, daily
 * tasks, floating object times and the elements on the board. Typed values are checked here, and
 * bad input leaves the setting as it was. Board commands go through Map and the elements' own
 * methods, so that cells, locks and workers are updated along with what is seen.
 */
namespace Brindlemark.Game;

public sealed partial class GMUI
{
    private const int EnergyPerPassPoint = 5;
    private const int DailyTaskStep = 5;

    /// <summary>Far beyond this, one frame holds so many fixed steps that the window stops answering.</summary>
    private const float MaxTimeScale = 100;

    private static readonly string[] DailyTaskMessages =
    [
        QuestMessages.CostCoin, QuestMessages.CostDiamond, QuestMessages.FruitCollect, QuestMessages.FunctionBuildCollect,
        QuestMessages.GetDiamond, QuestMessages.Merge, QuestMessages.Merge5to2, QuestMessages.PlantCollect, QuestMessages.ResourceCollect,
        QuestMessages.UseWorker, QuestMessages.WonderCollect, QuestMessages.ShopBuy, QuestMessages.CollectFloatingObject,
    ];

    private static void SetTimeScale(string text)
    {
        if (GmKit.TryFloat(text, out var scale))
        {
            // Typing 250 gives 100, and -1 gives 0, which halts scaled time.
            Time.Scale = Math.Clamp(scale, 0, MaxTimeScale);
        }
    }

    private static void SetTime(string text)
    {
        try
        {
            TimerHelper.Instance.GmSetTimeNow(text.Trim());
        }
        catch (FormatException)
        {
            Log.Warning($"'{text}' is not a date-time.");
        }
    }

    private static void FinishDailyTasks()
    {
        // Each listed message goes out once with an amount of 5; progress reported under a message
        // missing from the list is not touched.
        foreach (var message in DailyTaskMessages)
        {
            QuestMessages.Send(message, DailyTaskStep);
        }
    }

    private static void RefreshDailyTasks()
    {
        // The saved data and the refresh time are cleared before the manager is asked to refresh,
        // so that it does not work from the old values.
        BMSavedGameDataStorer.DeleteSavedGameData();
        User.dailyTaskRefreshTime = 0;
        DailyTaskManager.Instance.Refresh5FixTask();
    }

    private static void ResetFloatingRefreshTimes() =>
        User.floatingObjectRefreshTime = User.adFloatingObjectRefreshTime = User.diamondFloatingObjectRefreshTime = Utils.GetLocalTimeNow();

    /// <summary>Shows what becomes of an error that nothing catches.</summary>
    private static void TestAppAnalytics() => throw new InvalidOperationException("A test error from the developer panel.");

    private static void PutElement(Element? element)
    {
        if (element is null)
        {
            return;
        }

        // The element stays hidden until it has a cell, so one that finds no room is never seen
        // before its node is destroyed.
        element.Node.Active = false;
        if (Map.Instance.PutElementOnMap(element, new Vector2Int(0, 0), findSameCell: true))
        {
            element.Node.Active = true;
        }
        else
        {
            element.Node.Destroy();
        }
    }

    /// <summary>Removes everything that could be sold.</summary>
    private static void OnClickDeleteElement()
    {
        // A large element, or one that leaves with an animation, may be met on more than one cell.
        HashSet<Element> removed = [];
        // Works on a copy of the cells, since unlocking and removing elements may change the map
        // during the loop.
        foreach (var cell in Map.Instance.Cells.Values.ToArray())
        {
            // The order matters: removed.Add comes last, so only an element that passes the other
            // tests is recorded, and it returns false when the same element turns up on a second
            // cell.
            if (cell is { IsLock: false, Element: { } element } && element.CanShowSellBtn() && removed.Add(element))
            {
                cell.Unlock(force: true, needAni: true);
                RemoveElement(element);
            }
        }

        // One refresh after the loop covers all the cells unlocked in it.
        Map.Instance.RefreshLockMap();
        ElementPanels.CloseAll();
    }

    private static void RemoveElement(Element element)
    {
        // The worker is handed back before the element goes, while it can still be asked for it.
        element.ReturnWorker();
        if (element is ElementExtra)
        {
            element.DeleteByAni(auto: false);
        }
        else
        {
            element.Delete(0, needAni: true);
        }
    }

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
