namespace Brindlemark.Game;

/// <summary>Lists the languages, each under its own name, and switches to the one that is chosen.</summary>
public sealed partial class SettingLanguageForm : UGuiForm
{
    private Node? lastCheckmark;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        content.DestroyChildren();
        foreach (var language in LanguageManager.Instance.GetSupportedLanguages())
        {
            var checkmark = AddRow(language, GameEntry.UtilityTools.ReadLanguageconfig(TextId.LanguageName, language));
            if (language == LanguageManager.Instance.CurLanguage)
            {
                Check(checkmark);
            }
        }
    }

    private void OnClickLanguage(SystemLanguage language, Node checkmark)
    {
        // The list comes up under the pointer that double clicked the settings' language button; that second click chooses
        // nothing, or the player might be left in a language they cannot read.
        if (IsSecondHalfOfOpeningClick)
        {
            return;
        }

        Check(checkmark);
        LanguageManager.Instance.ChangeLanguage(language);
    }

    private void Check(Node checkmark)
    {
        lastCheckmark?.Active = false;
        lastCheckmark = checkmark;
        checkmark.Active = true;
    }
}
