namespace Brindlemark.Game;

/// <summary>The rows of the floating objects' table.</summary>
public enum FloatingSetting
{
    /// <summary>The output row that a free object rolls.</summary>
    FreeOutput = 118,
    FreeDelays = 119,
    FreeFirstDelay = 120,
    FreeSmallestBatch = 121,
    FreeLargestBatch = 122,
    FreeDailyCap = 123,
    DiamondFirstDelay = 124,
    DiamondDelays = 125,
    FewestDiamonds = 126,
    MostDiamonds = 127,
    DiamondDailyCap = 128,
    AdFirstDelay = 129,
    AdDelays = 130,
    CommonPool = 131,
    GoodPool = 132,
    AdDailyCap = 133,

    /// <summary>After so many batches without a watched video, the good pool is used.</summary>
    BatchesBeforeGoodPool = 134,
    AdSmallestBatch = 135,
    AdLargestBatch = 136,
}
