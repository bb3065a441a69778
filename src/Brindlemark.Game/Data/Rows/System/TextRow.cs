/*
 * Keeps one text in its language columns and picks the column to show: In asks Column for the raw
 * text, then turns each backslash followed by n into a real line break. The columns are abstract,
 * so each concrete row type supplies them.
 */
namespace Brindlemark.Game;

/// <summary>A text with one column a language.</summary>
public abstract record TextRow(int Id) : DataRow(Id)
{
    public abstract string Zh_cn { get; init; }
    public abstract string En { get; init; }
    public abstract string De { get; init; }
    public abstract string Fr { get; init; }
    public abstract string Ru { get; init; }
    public abstract string Es { get; init; }
    public abstract string Pt { get; init; }
    public abstract string It { get; init; }
    public abstract string Ar { get; init; }
    public abstract string Kr { get; init; }
    public abstract string Jp { get; init; }
    public abstract string Zh_tw { get; init; }

    /// <summary>
    /// Unlike the other columns it is protected and has no init, so callers reach it only through
    /// In.
    /// </summary>
    protected abstract string Turkish { get; }

    /// <summary>The text in a language, with its line breaks. A language without a column reads English.</summary>
    public string In(SystemLanguage language) => Column(language).Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// English has no arm of its own and takes the default. A new column needs an arm here, or its
    /// language silently reads English.
    /// </summary>
    private string Column(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => Ar,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => Zh_cn,
        SystemLanguage.ChineseTraditional => Zh_tw,
        SystemLanguage.French => Fr,
        SystemLanguage.German => De,
        SystemLanguage.Italian => It,
        SystemLanguage.Japanese => Jp,
        SystemLanguage.Korean => Kr,
        SystemLanguage.Portuguese => Pt,
        SystemLanguage.Russian => Ru,
        SystemLanguage.Spanish => Es,
        SystemLanguage.Turkish => Turkish,
        _ => En,
    };
}
