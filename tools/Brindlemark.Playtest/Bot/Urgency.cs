namespace Brindlemark.Playtest;

/// <summary>Whether a behaviour sees only to what brings the player on, or fills spare time.</summary>
internal enum Urgency
{
    Wanted,
    Spare,
}
