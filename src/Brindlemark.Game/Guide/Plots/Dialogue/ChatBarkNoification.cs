namespace Brindlemark.Game;

/// <summary>A remark in a bubble, from a conversation or as a fixed <c>text</c>. The scene does not wait for it.</summary>
public sealed record ChatBarkNoification(
    RoleType speaker,
    string databaseName,
    string conversation,
    RoleType listener = RoleType.None,
    bool useConversation = true,
    bool barkSpecificEntry = false,
    int entryID = 0,
    string text = "") : Marker;
