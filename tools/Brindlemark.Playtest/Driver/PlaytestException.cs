namespace Brindlemark.Playtest;

/// <summary>The driven game logged an error, or did not show what the driver was told to use.</summary>
public sealed class PlaytestException(string message) : Exception(message);
