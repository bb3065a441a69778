namespace Brindlemark.Game;

/// <summary>The live daily tasks, saved inside the player record.</summary>
public sealed class DailyTaskReceiver : QuestList
{
    private const int SaveSlot = 0;

    public IReadOnlyList<Quest> GetDailyTasks() => Quests;

    public void SaveToSlot() => BMSavedGameDataStorer.StoreSavedGameData(SaveSlot, Save());

    /// <summary>A save that cannot be read leaves the list empty, so the tasks start afresh.</summary>
    public void LoadFromSlot(IReadOnlyList<QuestTemplate> database)
    {
        Delete(_ => true);
        Log.Guard(() => Load(BMSavedGameDataStorer.RetrieveSavedGameData<List<SavedQuest>>(SaveSlot), database));
    }
}
