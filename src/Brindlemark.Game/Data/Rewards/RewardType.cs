namespace Brindlemark.Game;

/// <summary>The currencies that a reward can add to the player record; numbered like <see cref="ItemType"/>.</summary>
public enum RewardType
{
    EXP = 0,
    COIN = 1,
    DIAMOND = 2,
    POWER = 3,
    ORDER_SCORE = 17,
    WONDERPOINT = 18,
}
