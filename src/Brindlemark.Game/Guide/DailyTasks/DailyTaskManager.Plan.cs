namespace Brindlemark.Game;

public sealed partial class DailyTaskManager
{
    /// <summary>Goes on with the saved quests if they are a whole day and a whole track; otherwise starts afresh.</summary>
    private void InitDailyTaskData()
    {
        if (TodayTasks.Count() != TasksPerDay || FixTasks.Length != DailyTaskTemplate.FixTaskIds.Count)
        {
            Refresh5FixTask();
        }

        CountTowardsPrize();
    }

    /// <summary>The day change: the track moves on if the day's prize was claimed, and repeats its day if not.</summary>
    private void CheckRefresh()
    {
        var track = FixTasks;
        if (Array.Find(track, quest => quest.State != QuestState.Successful) is not { } day)
        {
            Refresh5FixTask();
            return;
        }

        receiver.Delete(quest => quest == day);
        receiver.Add(new Quest(day.Template)).Start();
        RefreshDailyTask();
    }

    /// <summary>Starts the track again at its first day.</summary>
    public void Refresh5FixTask()
    {
        receiver.Delete(_ => true);
        foreach (var template in dailyTaskDataBase.Where(template => template.IsFixed))
        {
            receiver.Add(new Quest(template));
        }

        FixTasks[0].Start();
        RefreshDailyTask();
    }

    /// <summary>Draws one task from each of six different groups; with fewer groups on offer, none.</summary>
    private void RefreshDailyTask()
    {
        var groups = RefreshTaskDataBase();
        receiver.Delete(quest => !quest.Daily.IsFixed);
        for (var i = 0; groups.Length >= TasksPerDay && i < TasksPerDay; i++)
        {
            var drawn = Rng.Range(i, groups.Length);
            (groups[i], groups[drawn]) = (groups[drawn], groups[i]);
            receiver.Add(new Quest(Rng.Pick(groups[i]))).Start();
        }

        SaveData();
    }

    /// <summary>The daily templates that may be drawn now, by group, in the order that the groups first appear.</summary>
    private DailyTaskTemplate[][] RefreshTaskDataBase() =>
        [.. dailyTaskDataBase.Where(template => !template.IsFixed && template.CheckCanOffer())
            .GroupBy(template => template.Group).Select(group => group.ToArray())];
}
