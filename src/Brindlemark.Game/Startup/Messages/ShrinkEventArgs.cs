namespace Brindlemark.Game;

/// <summary>Asks the circle overlay to close on an object.</summary>
public readonly record struct ShrinkEventArgs(Node? FollowObj, float DuringTime, Node? ReleaseFollowObj);
