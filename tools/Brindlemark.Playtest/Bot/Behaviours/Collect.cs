/*
 * Offers the base class elements that hold a reward, and none on a crowded board; the base class
 * taps the first that its Attempts check lets through.
 */
namespace Brindlemark.Playtest;

/// <summary>Taps what has something to give, while there is room for it. What grows by itself can wait until it is wanted.</summary>
internal sealed class Collect(Hand hand, Urgency urgency) : ElementBehaviour(hand)
{
    protected override IEnumerable<Element> Choose(Survey survey) => survey.IsCrowded
        ? []
        : survey.Elements.Where(element => HasSomethingToGive(element) && IsWorthIt(element, survey));

    /// <summary>
    /// The order of the arms matters: a waiting reward counts whatever the type, and the second arm
    /// drops other states, so the type arms see only ElementState.None.
    /// </summary>
    private static bool HasSomethingToGive(Element element) => element switch
    {
        { ElementState: ElementState.RewardNotGet } => true,
        { ElementState: not ElementState.None } => false,
        ElementBox => true,
        ElementFruit fruit => fruit.CanProduce(),
        OutputElement { ElementClickOutputComponent: { StorageRewardCount: > 0 } charges } => !charges.OverLimit(),
        OutputElement { ElementHealthOutputComponent: not null } => element.HasReward(),
        _ => false,
    };

    /// <summary>
    /// The plant arm has to come before the Spare arm, or spare fruit would be picked without
    /// limit. With a maxEnergy of 100, fruit worth 100 on the board stops it, unless that fruit's
    /// chain is short.
    /// </summary>
    private bool IsWorthIt(Element element, Survey survey) => element.Row switch
    {
        DRElementPlant { FruitId: > 0 } plant =>
            survey.Needs.IsShortOf(Needs.ChainOf(plant.FruitId))
            || (urgency == Urgency.Spare && Refuel.InStore(survey) < GameEntry.User.maxEnergy),
        _ when urgency == Urgency.Spare => true,
        DRElementCrop crop => Array.Exists(Yields.Of(crop.Product), survey.Needs.IsShortOf),
        DRElementWonderItem { ClickOutput: > 0 } wonder => Array.Exists(Yields.Of(wonder.ClickOutput), survey.Needs.IsShortOf),
        DRElementFruit => false,
        _ => true,
    };
}
