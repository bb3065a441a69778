namespace Brindlemark.Desktop;

/// <summary>Something about this machine keeps the game from starting. The message is one line, meant for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
