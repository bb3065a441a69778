namespace Brindlemark.Game;

/// <summary>One setting of the surprise gift.</summary>
public sealed record DRSurpriseGift(int Id, string Data) : DataRow(Id);
