namespace Brindlemark.Game;

/// <summary>A daily task, or one day of the five-day track.</summary>
public sealed record DRDailyTask(
    int Id,
    string Name, // its id in saves
    string Group, // a day holds at most one task of a group
    int Title, // text; {0} is the target
    string Icon,
    string Message, // the quest message that it counts; "-1" on the track
    int Target,
    [Numbers(',', Least = 2)] string Offer, // "kind,parameter": when it may be drawn
    [Reward] string Reward) // "type_id_count"
    : DataRow(Id);
