namespace Brindlemark.Game;

/// <summary>One setting of the surprise gift.</summary>
public sealed record DRSurpriseGift(int Id, [SurpriseGiftSetting] string Data) : DataRow(Id);
