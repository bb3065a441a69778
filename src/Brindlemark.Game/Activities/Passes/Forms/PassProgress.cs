namespace Brindlemark.Game;

/// <summary>The geometry of the bar that runs along a pass's rows.</summary>
public static class PassProgress
{
    /// <summary>The stretch up to the first row, in row widths.</summary>
    public const float FirstRowWeight = 0.6f;

    /// <summary>The bar reaches a row's width and the spacing for each row, and most of one row's width more.</summary>
    public static float BarWidth(int rows) => ((PassRewardCell.Width + PassItemElement.Spacing) * rows) + (0.9f * PassRewardCell.Width);

    /// <summary>How full the bar is. One more stretch after the last row leads to the grand prize.</summary>
    /// <param name="part">How much of the next level has been earned, from 0 to 1.</param>
    public static float BarValue(int rows, int level, float part, bool isPastEnd)
    {
        var filled = level >= rows ? LengthOf(rows) : Maths.Lerp(LengthOf(level), LengthOf(level + 1), part);
        return (filled + (isPastEnd ? 1 : 0)) / (LengthOf(rows) + 1);
    }

    private static float LengthOf(int rows) => rows > 0 ? FirstRowWeight + rows - 1 : 0;
}
