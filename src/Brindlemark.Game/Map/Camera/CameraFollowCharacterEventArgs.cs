namespace Brindlemark.Game;

/// <summary>Asks the board camera to follow a character, or nobody.</summary>
public readonly record struct CameraFollowCharacterEventArgs(Node? FollowObj);
