namespace Brindlemark.Playtest;

/// <summary>Starts the countdown of a merge result that came locked.</summary>
internal sealed class Unlock(Hand hand) : ElementBehaviour(hand)
{
    protected override IEnumerable<Element> Choose(Survey survey) => survey.Elements.Where(element => element.ElementState == ElementState.Lock);

    protected override void FollowUp(Element element) => Hand.TapOnPanel("ActivateForm/Button", element);
}
