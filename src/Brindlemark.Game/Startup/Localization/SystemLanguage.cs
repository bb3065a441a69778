namespace Brindlemark.Game;

/// <summary>Languages by the numbers that the player record stores. Any other number reads as English.</summary>
public enum SystemLanguage
{
    Arabic = 1,
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Turkish = 37,
    ChineseSimplified = 40,
    ChineseTraditional = 41,

    /// <summary>In a text lookup: whichever language is current.</summary>
    Unknown = 42,
}
