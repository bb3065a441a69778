namespace Brindlemark.Game;

/// <summary>A good on its way to the form that pays it. Its rewards are already pending, so a quit meanwhile loses nothing.</summary>
public sealed record TakenGood(DRShop Good, ItemInfo[] Lines, bool IsSuccess = true);
