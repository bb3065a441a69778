namespace Brindlemark.Game;

/// <summary>Asks the guide form to show a step.</summary>
public sealed record GuiderStepEventArgs(DRGuideStep GuideStep) : GameEventArgs;
