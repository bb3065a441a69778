namespace Brindlemark.Game;

/// <summary>A scene, or an asset of a preload, cannot be loaded.</summary>
public sealed record LoadSceneFailureEventArgs(string SceneAssetName, string ErrorMessage, object? UserData) : GameEventArgs;
