/*
 * Stages the daily-task pictures by setting quest counts and claiming rewards through the shared
 * manager before the form opens.
 */
namespace Brindlemark.Playtest;

/// <summary>The daily tasks.</summary>
internal static class DailyTaskGallery
{
    private static DailyTaskManager Daily => DailyTaskManager.Instance;

    [GalleryEntry]
    private static void DailyTaskForm(GameDriver game)
    {
        // The old day is finished before the day away, and TodayTasks is read again after it.
        FinishTheDay();
        game.Away(TimeSpan.FromDays(1));
        foreach (var (index, quest) in Daily.TodayTasks.Index())
        {
            quest.SetCount(index < 4 ? quest.Template.Target : quest.Template.Target / 2);
        }

        // Quests 0 to 2 are claimed while quest 3 stays at its target unclaimed, so the list shows
        // claimed, claimable and half-done quests together.
        Daily.TodayTasks.Take(3).ToList().ForEach(quest => Daily.Claim(quest, null));
        GameEntry.UI.OpenUIForm(UIFormId.DailyTaskForm);
    }

    [GalleryEntry]
    private static void DailyTaskFormAllDone(GameDriver game)
    {
        FinishTheDay();
        GameEntry.UI.OpenUIForm(UIFormId.DailyTaskForm);
    }

    [GalleryEntry]
    private static void DailyTaskIntroduceForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.DailyTaskIntroduceForm);

    private static void FinishTheDay()
    {
        // The fix task must exist here, since a null one would throw at SetCount.
        foreach (var quest in Daily.TodayTasks.Append(Daily.GetTodayFixTask()!))
        {
            quest.SetCount(quest.Template.Target);
            Daily.Claim(quest, null);
        }
    }
}
