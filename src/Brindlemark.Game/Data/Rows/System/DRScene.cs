namespace Brindlemark.Game;

/// <summary>A scene; row 2 is the main scene.</summary>
public sealed record DRScene(int Id, string AssetName, int BackgroundMusicId) : DataRow(Id);
