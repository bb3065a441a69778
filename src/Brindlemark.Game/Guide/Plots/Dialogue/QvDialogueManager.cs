/*
 * Owns the dialogue system and serves as its view, sending subtitles to the panel and barks to
 * bubbles. Init ties the end of a conversation to the timeline that DialogueReceiver paused;
 * OnStart and each language change pass on the current language.
 */
namespace Brindlemark.Game;

/// <summary>Joins the dialogue layer to the game: its panel and bubbles, its language, and the scene that waits for it.</summary>
public sealed class QvDialogueManager : MonoSingleton<QvDialogueManager>, IDialogueView
{
    /// <summary>
    /// The code is a SystemLanguage name as written by InitLanguageInGame; Enum.Parse throws on any
    /// other text.
    /// </summary>
    public QvDialogueManager() =>
        Dialogue = new DialogueSystem(this, (id, code) => GameEntry.UtilityTools.ReadLanguageconfig(id, Enum.Parse<SystemLanguage>(code)));

    public DialogueSystem Dialogue { get; }

    /// <summary>
    /// The screen is created on first use and then kept.
    /// </summary>
    public DialoguePanel Panel =>
        field ??= Canvas.CreateScreen(nameof(DialoguePanel), PlotScene.DialogueOrder).Node.Add(new DialoguePanel(Dialogue));

    public override void Init()
    {
        Dialogue.ConversationClosed += () => TimeLineRunner.Instance.ContinueTimeLine();
        GameEntry.Event.Subscribe<ChangLanguageEventArgs>(OnLanguageChanged);
    }

    public void InitLanguageInGame(SystemLanguage language) => Dialogue.Language = language.ToString();

    void IDialogueView.ShowSubtitle(Subtitle subtitle) => Panel.Show(subtitle);

    void IDialogueView.Close() => Panel.Close();

    void IDialogueView.ShowBark(Subtitle subtitle) => BarkBubble.Show(subtitle);

    protected override void OnStart() => InitLanguageInGame(LanguageManager.Instance.CurLanguage);

    private void OnLanguageChanged(ChangLanguageEventArgs e) => InitLanguageInGame(LanguageManager.Instance.CurLanguage);
}
