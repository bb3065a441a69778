namespace Brindlemark.Game;

/// <summary>A music track.</summary>
public sealed record DRMusic(int Id, string AssetName) : DataRow(Id);
