namespace Brindlemark.Game;

/// <summary>The story characters; a member's name is the name of its model.</summary>
public enum RoleType
{
    Veronica = 0,
    Charles = 1,
    John = 2,
    Ian = 3,
    Leo = 4,
    None = 5,
}
