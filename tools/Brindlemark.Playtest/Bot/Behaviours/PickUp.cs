namespace Brindlemark.Playtest;

/// <summary>Collects pick-ups: when they are enough for what is asked, or else when they can grow no more or are in the way.</summary>
internal sealed class PickUp(Hand hand, Urgency urgency) : ElementBehaviour(hand)
{
    protected override IEnumerable<Element> Choose(Survey survey) => survey.Elements.OfType<ElementProps>()
        .Where(prop => prop.DrElementProps.IsCollectable && (urgency == Urgency.Wanted ? IsEnough(prop, survey.Needs) : IsRipe(prop, survey)))
        .OrderByDescending(prop => prop.DrElementProps.Num);

    private static bool IsEnough(Element prop, Needs needs) =>
        Needs.ChainOf(prop.ElementId) is var chain && needs.IsAskedFor(chain) && !needs.IsShortOf(chain);

    private static bool IsRipe(ElementProps prop, Survey survey) =>
        prop.Row.IsLastLevel || survey.IsCrowded
        || prop is { PropType: PropType.Coin } or { PropType: PropType.Diamond, DrElementProps.Level: > 1 };
}
