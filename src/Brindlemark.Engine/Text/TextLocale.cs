namespace Brindlemark.Engine;

/// <summary>The language that labels are set in. Chinese and Japanese share characters but not their shapes, so it picks the font.</summary>
public static class TextLocale
{
    private static readonly EngineLocal<string> Current = new(() => "en");

    /// <summary>A language tag such as "ja" or "zh-TW".</summary>
    public static string Tag
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>Whether the game's font and the system's have every character of a text between them.</summary>
    public static bool CanShow(string text, string tag) =>
        !TextShaper.Shape([Markup.Plain(text)], size: 20, FontWeight.Bold, maxWidth: null, lineSpacing: 1, tag).HasMissingGlyphs;
}
