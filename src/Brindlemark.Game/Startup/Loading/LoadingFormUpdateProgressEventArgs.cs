namespace Brindlemark.Game;

/// <summary>How full the loading bar is: 1 is full, and more may come.</summary>
public sealed record LoadingFormUpdateProgressEventArgs(float Progress) : GameEventArgs;
