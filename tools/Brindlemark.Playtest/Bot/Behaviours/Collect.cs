namespace Brindlemark.Playtest;

/// <summary>Taps whatever has something to give for nothing, while there is room for it.</summary>
internal sealed class Collect(Hand hand) : ElementBehaviour(hand)
{
    protected override IEnumerable<Element> Choose(Survey survey) => survey.IsCrowded ? [] : survey.Elements.Where(HasSomethingToGive);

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
}
