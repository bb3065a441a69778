using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The player's language. Until the main scene loads there is none, and texts read English.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private static readonly SystemLanguage[] SupportedLanguages =
    [
        SystemLanguage.English,
        SystemLanguage.French,
        SystemLanguage.Spanish,
        SystemLanguage.Japanese,
        SystemLanguage.Korean,
        SystemLanguage.Portuguese,
        SystemLanguage.Russian,
        SystemLanguage.German,
        SystemLanguage.Italian,
        SystemLanguage.Turkish,
        SystemLanguage.Arabic,
        SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional,
    ];

    private SystemLanguage curLanguage;

    /// <summary>Raised inside <see cref="ChangeLanguage"/>, for the labels that follow the language.</summary>
    public event GameVoidDelegate? OnLocalize;

    public SystemLanguage CurLanguage
    {
        get => curLanguage;
        set
        {
            Apply(value);
            GameEntry.User.language = (int)value;
            GameEntry.Event.Fire(this, new ChangLanguageEventArgs());
        }
    }

    /// <summary>Whether the current language is read from the right, so that a line ends on the left.</summary>
    public bool IsRightToLeft => curLanguage == SystemLanguage.Arabic;

    /// <summary>A text in the current language, with its placeholders filled; empty for an unknown id.</summary>
    public static string Text(int textId, params object?[] args)
    {
        var text = GameEntry.UtilityTools.ReadLanguageconfig(textId);
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }

    public void Init() => Apply((SystemLanguage)GameEntry.User.language);

    /// <summary>In the order in which the language form lists them.</summary>
    public IReadOnlyList<SystemLanguage> GetSupportedLanguages() => SupportedLanguages;

    public void ChangeLanguage(SystemLanguage language)
    {
        CurLanguage = language;
        OnLocalize?.Invoke();
    }

    private void Apply(SystemLanguage language)
    {
        curLanguage = language;
        TextLocale.Tag = language.Tag();
    }
}
