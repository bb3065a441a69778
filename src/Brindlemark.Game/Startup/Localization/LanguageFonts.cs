namespace Brindlemark.Game;

/// <summary>What each language asks of the system's fonts.</summary>
public static class LanguageFonts
{
    /// <summary>The tag that selects the language's regional font.</summary>
    public static string Tag(this SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => "zh-CN",
        SystemLanguage.ChineseTraditional => "zh-TW",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Arabic => "ar",
        _ => "en",
    };

    /// <summary>A language's name in itself; or in English, with a line in the log, when no installed font can write that.</summary>
    public static string ReadableName(this SystemLanguage language, string ownName)
    {
        if (TextLocale.CanShow(ownName, language.Tag()))
        {
            return ownName;
        }

        var name = language switch
        {
            SystemLanguage.ChineseSimplified => "Simplified Chinese",
            SystemLanguage.ChineseTraditional => "Traditional Chinese",
            _ => language.ToString(),
        };
        var font = language == SystemLanguage.Arabic ? "Noto Sans Arabic (fonts-noto-core)" : "Noto Sans CJK (fonts-noto-cjk)";
        Log.Warning($"No installed font can show {name}. Install {font}.");
        return name;
    }
}
