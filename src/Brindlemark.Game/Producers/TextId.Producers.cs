namespace Brindlemark.Game;

public static partial class TextId
{
    public const int TooFewCropsToMerge = 114004;

    /// <summary>Takes the producer's name.</summary>
    public const int ProducerCooling = 115002;
}
