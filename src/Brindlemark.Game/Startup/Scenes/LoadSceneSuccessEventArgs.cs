namespace Brindlemark.Game;

/// <summary>A scene, or a preload, has finished loading.</summary>
public sealed record LoadSceneSuccessEventArgs(string SceneAssetName, object? UserData) : GameEventArgs;
