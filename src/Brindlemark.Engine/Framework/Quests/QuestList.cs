namespace Brindlemark.Engine;

/// <summary>Holds live quests, passes the quest messages on to them, and reports the changes of their nodes.</summary>
public class QuestList
{
    private readonly List<Quest> quests = [];

    public event Action<string, QuestNodeState>? NodeChanged;

    public IReadOnlyList<Quest> Quests => quests;

    public void Listen() => QuestMessageSystem.Current.AddListener(Hear);

    public void StopListening() => QuestMessageSystem.Current.RemoveListener(Hear);

    public Quest Add(Quest quest)
    {
        quests.Add(quest);
        quest.NodeChanged += Report;
        return quest;
    }

    public void Delete(Predicate<Quest> which)
    {
        quests.FindAll(which).ForEach(quest => quest.NodeChanged -= Report);
        quests.RemoveAll(which);
    }

    public List<SavedQuest> Save() => quests.ConvertAll(quest => quest.Save());

    /// <summary>Replaces the quests by saved ones, silently. One whose template no longer exists is left out.</summary>
    public void Load(IEnumerable<SavedQuest> saved, IReadOnlyList<QuestTemplate> database)
    {
        Delete(_ => true);
        foreach (var entry in saved)
        {
            if (database.FirstOrDefault(template => template.Id == entry.Id) is { } template)
            {
                Add(Quest.Restore(template, entry));
            }
        }
    }

    private void Report(string node, QuestNodeState state) => NodeChanged?.Invoke(node, state);

    private void Hear(QuestMessage message) => Array.ForEach([.. quests], quest => quest.Hear(message));
}
