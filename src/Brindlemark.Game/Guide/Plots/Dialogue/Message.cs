namespace Brindlemark.Game;

/// <summary>Which conversation a marker starts, and between whom. With <c>exclusive</c>, a running one is stopped first.</summary>
public sealed record Message(
    RoleType actor,
    string databaseName,
    string conversation,
    RoleType conversant = RoleType.None,
    bool jumpToSpecificEntry = false,
    int entryID = 0,
    bool exclusive = false);
