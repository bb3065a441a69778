namespace Brindlemark.Game;

/// <summary>An asset's name and its address.</summary>
public readonly record struct AssetConfig(string name, string path);
