namespace Brindlemark.Game;

/// <summary>The start-up check for a newer save has finished, whatever its outcome.</summary>
/// <param name="CheckUserDataEntity">The backend's summary of its save, when it gave one.</param>
public sealed record CheckUserDataEventArgs(CheckUserDataEntity? CheckUserDataEntity) : GameEventArgs;
