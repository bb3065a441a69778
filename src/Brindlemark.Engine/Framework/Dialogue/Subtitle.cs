namespace Brindlemark.Engine;

/// <summary>A line ready to be shown: the speaker's name in the database, the text in the current language, and who takes part.</summary>
public sealed record Subtitle(string ActorName, string Text, Node? Speaker, Node? Listener, DialogueEntry? Entry);
