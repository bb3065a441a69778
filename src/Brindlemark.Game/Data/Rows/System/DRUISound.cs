namespace Brindlemark.Game;

/// <summary>An interface sound.</summary>
public sealed record DRUISound(int Id, string AssetName, int Priority, float Volume) : DataRow(Id);
