namespace Brindlemark.Playtest;

/// <summary>The last way out of a crowded board: throws away the smallest piece that nobody asks for.</summary>
internal sealed class MakeRoom(Hand hand) : ElementBehaviour(hand)
{
    protected override IEnumerable<Element> Choose(Survey survey) => !survey.IsCrowded
        ? []
        : survey.Elements
            .Where(piece => piece is { ElementState: ElementState.None, Row: ChainRow } && survey.Spare(piece) > 0 && ElementInfo.CanRemove(piece))
            .Where(piece => piece is not ElementFruit && Job.Of(piece) is null)
            .OrderBy(piece => ((ChainRow)piece.Row).Level)
            .ThenBy(piece => survey.Needs.IsAskedFor(Needs.ChainOf(piece.ElementId)));

    protected override void FollowUp(Element element) => _ = Hand.Tap("ElementInfoForm/sellBtn") && Hand.Tap("DeleteWonderTipForm/confirmBtn");
}
