namespace Brindlemark.Game;

/// <summary>A tier of the tiered gift: its pack ids joined by ';', and the pack offered first.</summary>
public sealed record DRSaleGiftLevel(int Id, [Numbers(';')] string Products, int DefaultId) : DataRow(Id);
