namespace Brindlemark.Game;

/// <summary>Starts the asset loader as its scene comes to life, without waiting for it.</summary>
public sealed class AssetLoaderConfig : Component
{
    protected override void OnCreate() => _ = AssetLoadManager.InitializeAsync();
}
