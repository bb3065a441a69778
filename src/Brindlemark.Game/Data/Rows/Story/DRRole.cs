namespace Brindlemark.Game;

/// <summary>A story character.</summary>
public sealed record DRRole(
    int Id,
    int Name,
    int Type, // 1 and 2 are unlocked from the start
    string Model,
    [Number] string Lock, // the task that unlocks the character
    int Next,
    string Story, // cut-scenes joined by '|'
    int Element, // the chain of the character's items
    int Reward, // the reward chest; -1: none
    int Cooling, // seconds between two chests
    int Speed,
    string Area,
    string Action,
    string Profile, // avatar sprite
    int ProfileArray, // order in the avatar list
    string UnlockPlot,
    int VersionCompatible)
    : DataRow(Id);
