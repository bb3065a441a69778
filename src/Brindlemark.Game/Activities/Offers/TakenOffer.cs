namespace Brindlemark.Game;

/// <summary>A pack that has been taken, and the lines in which its contents wait in the player record.</summary>
public sealed record TakenOffer(OfferRecord Offer, ItemInfo[] Lines);
