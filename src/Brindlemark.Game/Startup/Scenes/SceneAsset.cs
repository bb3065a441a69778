namespace Brindlemark.Game;

/// <summary>A scene as an asset: the layout function that makes its objects.</summary>
public sealed record SceneAsset(Action Build);
