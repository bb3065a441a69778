namespace Brindlemark.Game;

/// <summary>One level of the chain that a workshop's special orders ask for.</summary>
public sealed record OrderSpecialItemConfig(int functionType, int itemId, ItemType itemType, float mergeDifficulty, int diamond);
