namespace Brindlemark.Game;

/// <summary>The framework's own language. No text of the game depends on it; those follow <see cref="LanguageManager"/>.</summary>
public sealed class LocalizationComponent
{
    public SystemLanguage Language { get; set; }

    public KeyedTexts Dictionary { get; } = new();
}
