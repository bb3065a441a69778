namespace Brindlemark.Playtest;

/// <summary>A behaviour that picks an element and taps it, and perhaps a button that the tap brings up.</summary>
internal abstract class ElementBehaviour(Hand hand) : IBehaviour
{
    protected Hand Hand => hand;

    public bool TryAct(Survey survey)
    {
        if (Choose(survey).FirstOrDefault(element => hand.Attempts(GetType().Name, element)) is not { } chosen)
        {
            return false;
        }

        if (hand.Tap(chosen))
        {
            FollowUp(chosen);
        }

        return true;
    }

    /// <summary>The elements to act on, the best first.</summary>
    protected abstract IEnumerable<Element> Choose(Survey survey);

    protected virtual void FollowUp(Element element)
    {
    }
}
