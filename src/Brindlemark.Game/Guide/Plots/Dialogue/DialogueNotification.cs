namespace Brindlemark.Game;

/// <summary>The moment at which a scene stops for a conversation.</summary>
public sealed record DialogueNotification(Message message) : Marker;
