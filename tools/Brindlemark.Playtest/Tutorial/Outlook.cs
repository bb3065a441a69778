using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>
/// What a gesture of the <see cref="TutorialPlayer"/> may change: the guide's step, the pop-up, the soft guides, the forms, the words
/// of a scene or of the guide. A gesture after which all of it is as before has been lost.
/// </summary>
internal readonly record struct Outlook(
    DRGuideStep? Step, UIFormState? PopUp, int Queued, int SoftGuides, string Forms, string? Line, bool IsTyping, bool HasWords)
{
    public static Outlook Now(GameDriver game) => new(
        NewUserGuideManager.Instance.CurrentGuideStep,
        UIFormStateManger.Instance.CurrState,
        UIFormStateManger.Instance.Queued.Count,
        NewUserGuideManager.Instance.SoftGuides.Count,
        string.Join(',', game.OpenForms),
        game.CurrentLine?.Text,
        game.Find("DialoguePanel")?.Get<DialoguePanel>() is { IsTyping: true },
        game.IsShown("GuiderForm/Dialog"));
}
