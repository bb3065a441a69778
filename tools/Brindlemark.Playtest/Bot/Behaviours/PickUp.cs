namespace Brindlemark.Playtest;

/// <summary>Collects coins at once, and other pick-ups when they can grow no more, are needed now, or are in the way.</summary>
internal sealed class PickUp(Hand hand) : ElementBehaviour(hand)
{
    /// <summary>The worth of the pick-ups of one type that lie on the board.</summary>
    public static int Lying(Survey survey, PropType type) =>
        survey.Elements.OfType<ElementProps>().Where(prop => prop.PropType == type).Sum(prop => prop.DrElementProps.Num);

    protected override IEnumerable<Element> Choose(Survey survey)
    {
        bool Suffices(PropType type, int lacking) => lacking > 0 && Lying(survey, type) >= lacking;
        var (tools, points) = (Suffices(PropType.Tool, survey.Needs.Tools), Suffices(PropType.WonderPoint, survey.Needs.Points));
        return survey.Elements.OfType<ElementProps>()
            .Where(prop => prop.DrElementProps.IsCollectable && (prop.Row.IsLastLevel || survey.IsCrowded || prop.PropType switch
            {
                PropType.Tool => tools,
                PropType.WonderPoint => points,
                PropType.Diamond => prop.DrElementProps.Level > 1,
                _ => true,
            }))
            .OrderByDescending(prop => prop.DrElementProps.Num);
    }
}
