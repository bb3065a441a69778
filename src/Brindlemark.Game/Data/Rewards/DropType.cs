namespace Brindlemark.Game;

/// <summary>How a line of an order chest's contents is chosen.</summary>
public enum DropType
{
    Weight = 1,
    Guaranteed = 2,
    Landscaping = 3,
}
