namespace Brindlemark.Game;

/// <summary>How far a crop has grown while the game was closed.</summary>
public static class CropGrowth
{
    /// <summary>The stage that is reached <paramref name="overdue"/> seconds after this one ended.</summary>
    /// <returns>With the seconds that it still has to grow, or 0 at the end of the chain.</returns>
    public static (DRElementCrop Stage, float SecondsLeft) After(DRElementCrop stage, float overdue, Func<int, DRElementCrop> rowOf)
    {
        while (!stage.IsLastLevel)
        {
            stage = rowOf(stage.NextId);
            if (stage.GrowTime <= 0)
            {
                break;
            }

            overdue -= stage.GrowTime;
            if (overdue < 0)
            {
                return (stage, -overdue);
            }
        }

        return (stage, 0);
    }
}
