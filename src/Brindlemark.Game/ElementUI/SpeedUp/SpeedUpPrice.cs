namespace Brindlemark.Game;

/// <summary>What it costs to skip a wait.</summary>
public static class SpeedUpPrice
{
    private const float Factor = 0.304f;
    private const float Exponent = 0.8f;

    /// <summary>Diamonds for the seconds left; each further minute is cheaper than the one before.</summary>
    public static int Of(float seconds) =>
        seconds < Element.FreeFinishSeconds ? 0 : (int)MathF.Ceiling(Factor * MathF.Pow(((int)seconds / 60) + 1, Exponent));
}
