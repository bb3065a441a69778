namespace Brindlemark.Game;

/// <summary>An element handed to players who update from an old version.</summary>
public sealed record DR008update(
    int Id,
    int ItemID,
    int AreaID,
    [Numbers(',', Least = 2)] string Position, // "x,y"
    string Show, // the element's tile name
    string UiShow)
    : DataRow(Id);
