namespace Brindlemark.Game;

/// <summary>A kind of rain. Times are in seconds, ranges are "min|max".</summary>
[TextNoteColumn]
public sealed record DRWeather(
    int Id,
    int WhetherType,
    int UnlockArea,
    int ControlInfo, // above 0: the row takes part
    int LoginDelay,
    int Duration,
    int TimePassby, // percent of the duration before the first wave
    [Numbers('|')] string RefreshTime, // range: the wait for the next spell
    int Refresh, // percent by which each wait grows
    [Numbers('|')] string OutputNumber, // range: items a wave
    [Numbers('|')] string OutputInterval, // range: between two drops
    int OutputTimes, // waves a spell
    int TimeInterval, // between two waves
    [ElementKey] string OutputItem, // an element key
    [RainExtra] string ExtraOutputItem, // "key_percent"
    [NumberLists(';', ',', Least = 2, OrNone = true)] string BudItems, // what the rain makes grow: "id,kind;..."
    int OutputMax) // spells a day
    : DataRow(Id);
