namespace Brindlemark.Game;

public sealed partial class MergeLogic
{
    private const float ResultsAfter = Element.FlyInSeconds + 0.01f;
    private const float ConsumedLinger = 1;
    private const float BonusSeconds = 1.3f;

    /// <summary>The drop: the members fly into the target, and a moment later the results take their place.</summary>
    /// <returns>False, with nothing changed, when the group is not armed or a merge of this class still runs.</returns>
    public bool Merge()
    {
        if (!IsArmed || IsOnMerge)
        {
            return false;
        }

        IsOnMerge = true;
        var (first, target) = (mergeList[0], mergeList[TargetIndex]);
        var center = GuidedCenter() ?? target.Cell!.CellPos;
        var split = MergeSplit.Of(MemberCount, first.MergeOnlyOne());
        var results = Enumerable.Range(0, split.Results).Select(_ => first.GetCompoundElement()).ToList();

        // Three members make a one-of-a-kind result and the last ones found stay; otherwise it is the dragged one that stays.
        var kept = (first.MergeOnlyOne() ? Enumerable.Reverse(mergeList) : mergeList).Take(split.Kept).ToList();
        var consumed = Members.Except(kept).ToList();
        consumed.ForEach(member => member.MoveToAndHide(target));
        Map.Instance.UnSelectElement();
        foreach (var waiting in results.Concat(kept))
        {
            waiting.Node.Active = false;
        }

        // Input waits for the results, in or out of the tutorial; a board that has gone by then lapses the rest.
        var (map, mask) = (Map.Instance, MaskForm.Instance.Show());
        ReactiveUtils.Delay(ResultsAfter, () =>
        {
            mask.Dispose();
            if (map.IsAlive)
            {
                Finish(center, split, results, kept, consumed);
            }
        });
        return true;
    }

    /// <summary>Some tutorial steps name the cell on which the result has to appear.</summary>
    private static Vector2Int? GuidedCenter()
    {
        var guide = NewUserGuideManager.Instance;
        if (guide.IsGuideStep106At(out var pos) || guide.IsGuideStep112At(out pos) || guide.IsGuideStep113At(out pos))
        {
            return new Vector2Int((int)pos.X, (int)pos.Y);
        }

        return null;
    }

    /// <summary>
    /// Places the elements round the centre and returns those that found a cell; a new one that did not becomes a bubble.
    /// </summary>
    private static List<Element> Place(List<Element> elements, Vector2Int center)
    {
        var placed = elements.ToList();
        Map.Instance.PutSomeElementsOnMap(elements, center, putNearPos: true, failCallback: element =>
        {
            placed.Remove(element);
            element.Node.Active = true;
            if (element.Cell is not null)
            {
                element.Show();
            }
        });
        return placed;
    }

    private void Finish(Vector2Int center, MergeSplit split, List<Element> results, List<MergeElement> kept, List<MergeElement> consumed)
    {
        var isBonus = consumed.Count(member => member != gem) == MergeSplit.BonusGroup;
        ClearGroup();
        IsOnMerge = false;

        consumed.ForEach(member => member.LeaveCells());
        foreach (var result in results)
        {
            result.OriCellPos = center;
            Fire(new MergeElementEventArgs(result));
        }

        List<Element> placing = [.. results, .. kept.Where(member => !member.IsDeleted)];
        var placed = Place(placing, center);
        results[0].MergeOneTimes(split.Results);
        consumed.ForEach(member => member.Delete(ConsumedLinger, needAni: false));
        foreach (var element in placed)
        {
            element.Show();
            element.PopOutOf(center);
            if (results.Contains(element))
            {
                element.MergeNewItem(split.Results);
            }
        }

        if (isBonus && placed.Count > 0)
        {
            Effects.PlayOnce(Effects.Bonus, placed[0].Node, seconds: BonusSeconds);
        }

        Announce(Map.Instance.GetCell(center), split, placed);
    }

    private void Announce(Cell? center, MergeSplit split, List<Element> placed)
    {
        QuestMessages.Send(QuestMessages.Merge, 1);
        if (split.Fives > 0)
        {
            GameEntry.User.merge5to2 += split.Fives;
            QuestMessages.Send(QuestMessages.Merge5to2, split.Fives);
        }
        else
        {
            GameEntry.User.merge3to1 += split.Results;
        }

        AddExpToUser(center?.GetCellPos() ?? Vector3.Zero);
        placed.ForEach(element => Fire(new GetElementEventArgs(element)));
        Fire(new TaskProgressRefreshEventArgs());
        Fire(new MergePassAddScoreEventArgs(split.Results, center?.WorldPos ?? Vector3.Zero));
        GameEntry.Sound.PlayUISound(UiSound.Merge);
    }

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
