namespace Brindlemark.Game;

/// <summary>Asks for a caption on a black screen; with <c>GradientShow</c> the screen and the caption fade in together.</summary>
public readonly record struct BlackScreenEventArgs(bool GradientShow, int ShowTextID, float DuringTime);
