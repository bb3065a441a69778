namespace Brindlemark.Game;

/// <summary>The download after a sign-in has ended.</summary>
public sealed record AccountCouldDataEventArgs(CouldDataEnum couldDataEnum, AccountEnum accountLoginEnum) : GameEventArgs;
