namespace Brindlemark.Game;

/// <summary>A preload has delivered one more asset.</summary>
public sealed record LoadSceneUpdateEventArgs(string SceneAssetName, float Progress, object? UserData) : GameEventArgs;
