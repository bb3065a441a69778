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
    string RefreshTime, // range: the wait for the next spell
    int Refresh, // percent by which each wait grows
    string OutputNumber, // range: items a wave
    string OutputInterval, // range: between two drops
    int OutputTimes, // waves a spell
    int TimeInterval, // between two waves
    string OutputItem, // an element key
    string ExtraOutputItem, // "key_percent"
    string BudItems, // what the rain makes grow: "id,kind;..."
    int OutputMax) // spells a day
    : DataRow(Id);
