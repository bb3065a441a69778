namespace Brindlemark.Playtest;

/// <summary>Merges whichever element the player has enough of to spare, the nearest first.</summary>
/// <param name="merging">Makes the drags.</param>
/// <param name="groupSize">How many of an element the bot waits for.</param>
internal sealed class Merge(Merging merging, Func<Survey, Element, int> groupSize) : IBehaviour
{
    private const int Never = int.MaxValue;

    /// <summary>Five make two, so the bot settles for three only when those are enough for a goal.</summary>
    public static int WhatIsAskedFor(Survey survey, Element piece)
    {
        if (survey.Needs.IsStepToAGoal(piece.ElementId))
        {
            return survey.Spare(piece) < MergeSplit.BonusGroup ? MergeSplit.SmallestGroup : MergeSplit.BonusGroup;
        }

        return survey.Needs.IsShortOf(Needs.ChainOf(piece.ElementId)) ? MergeSplit.BonusGroup : Never;
    }

    public static int InFives(Survey survey, Element piece) => MergeSplit.BonusGroup;

    /// <summary>With nothing better to do, three are enough of what comes rarely, and of anything on a crowded board.</summary>
    public static int InThrees(Survey survey, Element piece) =>
        survey.IsCrowded || piece is not (ElementItem or ElementCastleItem) ? MergeSplit.SmallestGroup : MergeSplit.BonusGroup;

    public bool TryAct(Survey survey)
    {
        var kinds = survey.Elements.Where(CanLead).GroupBy(piece => piece.ElementId, (_, pieces) => pieces.ToList())
            .Where(pieces => pieces.Count >= MergeSplit.SmallestGroup)
            .Select(pieces => (Pieces: pieces, Size: groupSize(survey, pieces[0])))
            .Where(kind => Math.Min(kind.Pieces.Count, survey.Spare(kind.Pieces[0])) >= kind.Size && kind.Pieces[0].CanMerge())
            .OrderBy(kind => kind.Pieces[0].ElementId != merging.Gathering)
            .ThenBy(kind => survey.Needs.IsStepToAGoal(kind.Pieces[0].ElementId) ? kind.Pieces[0].ElementId : int.MaxValue);
        return kinds.Any(kind => merging.Advance(survey.Board, kind.Pieces, kind.Size));
    }

    // A crop is worth more growing than merged.
    private static bool CanLead(Element element) =>
        element is MergeElement { ElementState: ElementState.None, IsConsumed: false, Row.IsLastLevel: false, Width: 1 } and not ElementCrop;
}
