/*
 * Works out from an element's type and state which output it would give, what energy that costs
 * and whether it can start now; null means it has no such output.
 */
namespace Brindlemark.Playtest;

/// <summary>What an element would do for energy.</summary>
internal sealed record Job(Element Producer, DRElementOutput Output, int Cost, bool IsReady)
{
    public int[] Chains => Yields.Of(Output.Id);

    /// <summary>None for an element that takes no energy.</summary>
    public static Job? Of(Element element)
    {
        var isIdle = element is { ElementState: ElementState.None, IsProduce: false };
        // The first matching arm wins, so a resource without an output falls through to the later
        // ones. A plant in Removeing is ready by that very state, for which isIdle is false.
        return element switch
        {
            ResourceElement { DRElementOutput: { } output } => new Job(element, output, element.GetCurrentUsePower(), isIdle),
            ElementFunctionBuliding workshop => Paying(workshop.Output.Id, isIdle),
            ElementCrop { DRElementCrop.RemoveId: > 0 and var removal } => Paying(removal, isIdle),
            ElementPlant { ElementState: ElementState.Removeing } plant => Paying(plant.DrElementPlant.RemoveId, isReady: true),
            OutputElement { ElementHealthOutputComponent: { } paid } =>
                new Job(element, paid.DrElementOutput[0].Row, paid.PowerCost, isIdle && !element.HasReward() && paid.CoolingLeft == 0),
            _ => null,
        };

        // Takes the cost from the output's own row, not from the element.
        Job Paying(int outputId, bool isReady) => new(element, Tables.ElementOutput[outputId], Tables.ElementOutput[outputId].EnergyAt(), isReady);
    }
}
