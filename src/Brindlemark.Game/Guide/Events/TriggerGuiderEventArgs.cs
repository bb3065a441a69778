namespace Brindlemark.Game;

/// <summary>Something happened that may start a guide.</summary>
/// <param name="Type">A <see cref="GuideTrigger"/>.</param>
/// <param name="GuideElementPos">The world position of the cell concerned; zero when there is none.</param>
public sealed record TriggerGuiderEventArgs(
    int Type = 0, string Param = "", Vector3 GuideElementPos = default, Element? TriggerGuideElement = null) : GameEventArgs;
