namespace Brindlemark.Engine;

/// <summary>Runs one conversation at a time, and barks, from the databases added to it.</summary>
/// <param name="view">Where lines are shown.</param>
/// <param name="localize">Answers the text of an id in a language.</param>
public sealed class DialogueSystem(IDialogueView view, Func<int, string, string> localize)
{
    private readonly Dictionary<string, DialogueDatabase> databases = [];
    private Queue<Subtitle> comingLines = [];

    public event Action<DialogueEntry>? SetCurrentSubtitle;

    public event Action<Subtitle>? FinishSubtitle;

    /// <summary>Raised once for every start, also for a conversation that was stopped or could not be found.</summary>
    public event Action? ConversationClosed;

    public string Language { get; set; } = "";

    public Subtitle? CurrentSubtitle { get; private set; }

    public bool IsConversationActive => CurrentSubtitle is not null;

    public static string AddressOf(string databaseName) => $"Dialogue/{databaseName}.json";

    public void AddDatabase(string name)
    {
        if (!databases.ContainsKey(name) && AssetCatalog.Current.Find<DialogueDatabase>(AddressOf(name)) is { } database)
        {
            databases.Add(name, database);
        }
    }

    public DialogueActor? FindActor(int id) => databases.Values.SelectMany(each => each.Actors).FirstOrDefault(actor => actor.Id == id);

    public void StartConversation(string title, Node actor, Node? conversant, int? firstEntryId = null)
    {
        var entries = EntriesOf(title).SkipWhile(entry => firstEntryId is not null && entry.Id != firstEntryId);
        comingLines = new Queue<Subtitle>(entries.Select(entry => SubtitleOf(entry, actor, conversant)));
        if (comingLines.Count == 0)
        {
            Log.Error($"The conversation '{title}' has nothing to say.");
        }

        ShowNext();
    }

    /// <summary>Goes on to the next line, or closes the conversation after its last.</summary>
    public void Continue()
    {
        if (CurrentSubtitle is { } finished)
        {
            FinishSubtitle?.Invoke(finished);
            ShowNext();
        }
    }

    public void StopAllConversations()
    {
        comingLines.Clear();
        Continue();
    }

    /// <summary>Barks one entry of a conversation; without an id, any of them.</summary>
    public void Bark(string title, Node? speaker, Node? listener, int? entryId = null)
    {
        if (EntriesOf(title).FindAll(entry => entryId is null || entry.Id == entryId) is [_, ..] entries)
        {
            view.ShowBark(SubtitleOf(Rng.Effects.Pick(entries), speaker, listener));
        }
    }

    public void BarkString(string text, Node? speaker, Node? listener) => view.ShowBark(new Subtitle("", text, speaker, listener, null));

    private List<DialogueEntry> EntriesOf(string title) =>
        databases.Values.SelectMany(each => each.Conversations).FirstOrDefault(conversation => conversation.Title == title)?.Entries ?? [];

    private Subtitle SubtitleOf(DialogueEntry entry, Node? speaker, Node? listener) =>
        new(FindActor(entry.ActorId)?.Name ?? "", localize(entry.TextId, Language), speaker, listener, entry);

    private void ShowNext()
    {
        CurrentSubtitle = comingLines.TryDequeue(out var next) ? next : null;
        if (CurrentSubtitle is { Entry: { } entry } line)
        {
            view.ShowSubtitle(line);
            SetCurrentSubtitle?.Invoke(entry);
        }
        else
        {
            view.Close();
            ConversationClosed?.Invoke();
        }
    }
}
