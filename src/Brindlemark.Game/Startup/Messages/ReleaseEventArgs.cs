namespace Brindlemark.Game;

/// <summary>Asks the circle overlay to open again from an object.</summary>
public readonly record struct ReleaseEventArgs(Node? ReleaseFollowObj);
