/*
 * Opens a jar: GetReward makes the held element, takes the jar off the board, puts the element on
 * the same cell and hands out the extras. The jar's node lingers meanwhile, so that RideOn can
 * show it in place of the element's picture. GetExtraRewards gives rewards that need no cell
 * directly and places the others on the board one by one.
 */
namespace Brindlemark.Game;

public sealed partial class ElementExtra
{
    private const float OpeningSeconds = 1.4f;
    private const float GrowAfter = 0.6f;

    /// <summary>Opens the jar, once it has been paid for.</summary>
    public override void GetReward()
    {
        if (Cell is not { } home)
        {
            return;
        }

        var held = ElementGenerator.Instance.GenerateElement(Row)!;
        held.OriCellPos = home.CellPos;
        // The jar leaves before the held element is put on its cell. Its node outlasts the 1.4
        // seconds of RideOn by 0.1, so it is still there when the element gets its own picture
        // back.
        Leave(lingering: OpeningSeconds + 0.1f);
        RideOn(held);
        Map.Instance.PutElementOnMap(held, home.CellPos);
        if (Contents.ExtraExp > 0)
        {
            GameEntry.User.AddExp(Contents.ExtraExp, home.GetCellPos());
        }

        GetExtraRewards(Contents.ExtraRewards, home.CellPos);
    }

    /// <summary>Stands in for the new element's picture while the glass lifts and the copy grows to full size.</summary>
    private void RideOn(Element held)
    {
        Node.KillTweens();
        held.SetSpriteActive(this);
        Scheduler.After(OpeningSeconds, () => held.SetSpriteActive(null), held.Node);
        Scheduler.After(GrowAfter, () => held.PlayEffect(Effects.Merge), held.Node);
        // The growth waits 0.6 seconds and takes 0.8, so it ends at 1.4, just as the element's own
        // picture returns.
        Copy.Node.ScaleTo(1, OpeningSeconds - GrowAfter).SetDelay(GrowAfter).SetEase(Ease.OutBack);
        PlayTransition(ElementClips.JarOpen);
    }

    private void GetExtraRewards(string rewardStr, Vector2Int resultPos)
    {
        var overflow = new BubbleScatter(resultPos, BubbleInfo.Small);
        // An entry with fewer than three parts between underscores is skipped before parsing: a_b
        // is ignored, a_b_c is read.
        foreach (var reward in CellText.Split(rewardStr, '|').Where(entry => entry.Split('_').Length >= 3).Select(RewardEntry.Parse))
        {
            if (!GameEntry.UtilityTools.NeedCell(reward.Type))
            {
                GameEntry.UtilityTools.GetReward(reward.Type, reward.Id, reward.Count, Node);
                continue;
            }

            for (var i = 0; i < reward.Count && ElementGenerator.Instance.GenerateElement(reward.Key) is { } element; i++)
            {
                if (overflow.Place(element, findSameCell: true))
                {
                    element.ShowTrail();
                }
            }
        }
    }
}
