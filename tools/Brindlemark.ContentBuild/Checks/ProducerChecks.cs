/*
 * Checks the four tables of things that produce: resources, plants, fruit and crops. For a plant,
 * OutputType decides which cells matter: a paid output needs EnergyOutput, a tap output needs the
 * whole set in CheckFruiting, and other types need only a sound automatic output. The members open
 * to the rest of the build hold the rules on output types and automatic production, so that they
 * are written once.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Resources, plants, fruit and crops.</summary>
internal static class ProducerChecks
{
    public const int TapOutput = 2;

    public static void Run(BuildContext context)
    {
        RowCheck.Each<DRElements>(context, CheckResource);
        RowCheck.Each<DRElementPlant>(context, CheckPlant);
        RowCheck.Each<DRElementFruit>(context, CheckFruit);
        RowCheck.Each<DRElementCrop>(context, CheckCrop);
    }

    public static bool IsPaidOutput(int outputType) => outputType is 3 or 4;

    public static void CheckAutomaticOutput(int shortestWait, int longestWait, int output, RowCheck check)
    {
        // With all three values at 0 or below there is no automatic output and nothing to check.
        // One value above 0 brings in every check, so an output without a wait is still caught.
        // Waits of 30 and 20 fail because the longest is below the shortest.
        if (shortestWait > 0 || longestWait > 0 || output > 0)
        {
            check.Countdown(shortestWait, nameof(DRElementPlant.VoluntaryCoolMin));
            check.That(longestWait >= shortestWait, nameof(DRElementPlant.VoluntaryCoolMax), "must not be below VoluntaryCoolMin");
            check.Output(output, nameof(DRElementPlant.VoluntaryOutput));
        }
    }

    private static void CheckResource(DRElements row, RowCheck check) => check.Parse(nameof(row.Product), () =>
    {
        // Only an unlimited resource with an output row reaches the check inside; a ProductId of 0
        // or below means there is no row to look up.
        if (row.ProductId > 0 && check.Row<DRElementOutput>(row.ProductId, nameof(row.Product)) is { } output && row.IsUnlimited)
        {
            check.That(output.RemoveReward <= 0, nameof(row.Product), "the output of an unlimited resource leaves no chest");
        }
    });

    private static void CheckPlant(DRElementPlant row, RowCheck check)
    {
        CheckAutomaticOutput(row.VoluntaryCoolMin, row.VoluntaryCoolMax, row.VoluntaryOutput, check);
        if (IsPaidOutput(row.OutputType))
        {
            check.Output(row.EnergyOutput);
        }
        else if (row.OutputType == TapOutput)
        {
            CheckFruiting(row, check);
        }
    }

    private static void CheckFruiting(DRElementPlant row, RowCheck check)
    {
        check.Countdown(row.Cool);
        check.Positive(row.MaxNum);
        check.Row<DRElementFruit>(row.FruitId);
        check.Range(row.FruitNum);
        if (row.FruitIcon.Length > 0)
        {
            check.Picture(row.FruitIcon);
        }

        // The wonder item is optional, and WonderNum is looked at only when there is one.
        if (row.WonderId > 0)
        {
            check.Row<DRElementWonderItem>(row.WonderId);
            check.Range(row.WonderNum);
        }

        // Only -1 does without a RemoveId and a WitherShow. Any other value, 0 included, goes
        // through all three checks.
        if (row.MaxCollect != -1)
        {
            check.Positive(row.MaxCollect);
            check.Output(row.RemoveId);
            check.Picture(row.WitherShow);
        }
    }

    private static void CheckFruit(DRElementFruit row, RowCheck check)
    {
        // The unused cell must be exactly -1: a Reward of 7 with an EnertyReward of 0 fails, and
        // so do two positive values.
        var givesOneThing = row is { Reward: > 0, EnertyReward: -1 } or { Reward: -1, EnertyReward: > 0 };
        check.That(givesOneThing, nameof(row.Reward), "a fruit has a Reward or an EnertyReward, and -1 for the other");
        check.OptionalOutput(row.Reward);
    }

    private static void CheckCrop(DRElementCrop row, RowCheck check)
    {
        // A crop changes by growing, by being harvested or by merging. One with GrowTime 0,
        // ProductTimes -1 and IfMerge 0 does none of these and may end its chain.
        var changes = row.GrowTime > 0 || row.ProductTimes > 0 || row.IfMerge == 1;
        check.That(!changes || !CellText.IsNone(row.NextLevel), nameof(row.NextLevel), "a crop that changes needs a next stage");
        check.That(row.ProductTimes is -1 or > 0, nameof(row.ProductTimes), "write -1 for no harvests: 0 skips this stage at every start");
        check.OptionalOutput(row.RemoveId);
        // A positive ProductTimes marks a ripe stage, which needs a cooldown and an output in
        // place of a GrowTime.
        if (row.ProductTimes > 0)
        {
            check.That(row.GrowTime <= 0, nameof(row.GrowTime), "a ripe crop does not grow");
            check.Countdown(row.Cool);
            check.Output(row.Product);
        }
    }
}
