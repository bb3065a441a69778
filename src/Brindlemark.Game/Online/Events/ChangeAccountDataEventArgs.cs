namespace Brindlemark.Game;

/// <summary>The player chose between the local record and the one on the backend.</summary>
public sealed record ChangeAccountDataEventArgs(AccountDataEnum changeAccountDataEnum) : GameEventArgs;
