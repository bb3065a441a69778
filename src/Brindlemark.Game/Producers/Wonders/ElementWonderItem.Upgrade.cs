namespace Brindlemark.Game;

// A wonder that grows by use gives way to its successor, for enough productions or for diamonds.
public sealed partial class ElementWonderItem
{
    private const float UpgradeBurstAfter = 0.5f;
    private const float UpgradeBurstSeconds = 2.5f;

    /// <summary>The progress towards the upgrade.</summary>
    public int CurCollectExp
    {
        get => CellElementData.curCollectExp;
        set => CellElementData.curCollectExp = value;
    }

    public void AddCollectExp(int amount)
    {
        CurCollectExp += amount;
        if (CurCollectExp >= DrElementWonderItem.UpgradeEXP)
        {
            UpGrade();
        }
    }

    /// <summary>Replaces the wonder by its successor, which becomes a bubble if there is no room. False when it has none.</summary>
    public bool UpGrade()
    {
        if (Tables.ElementWonderItem.Find(DrElementWonderItem.Upgradetarget) is not { } target || Cell is not { } home)
        {
            return false;
        }

        var successor = ElementGenerator.Instance.GenerateElement(target)!;
        successor.OriCellPos = home.CellPos;
        ShowIdleEffect(false);
        if (MakeWayFor(successor, home))
        {
            UpgradeEff(successor);
        }

        PassRewardsOn(successor, target, home.CellPos);
        GameEntry.Sound.PlayUISound(UiSound.Upgrade);
        return true;
    }

    private static bool FitsAt(Element successor, Cell home)
    {
        var size = successor.GetSize();
        return successor.HasPositions4PutOn(home.CellPos)
            && CellShapes.Block(home.CellPos, size).All(pos => Map.Instance.GetCell(pos) is { Cloud: null });
    }

    /// <summary>Takes this wonder off the board and puts the successor in its place or nearby; false when it found no cells.</summary>
    private bool MakeWayFor(Element successor, Cell home)
    {
        var map = Map.Instance;
        if (successor.GetSize() != GetSize() && !map.HasEnoughSpace(successor.GetSize()))
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.BoardFull);
            Delete();
            return false;
        }

        if (FitsAt(successor, home))
        {
            Delete(ProducerClips.UpgradeSeconds, needAni: false);
            return map.PutElementOnCell(successor, home);
        }

        var placed = map.PutElementOnMap(successor, home.CellPos);
        Delete(placed ? ProducerClips.UpgradeSeconds : 0, needAni: false);
        return placed;
    }

    /// <summary>Paid rewards wait on the successor, unless it cannot hold them or brings a gift of its own.</summary>
    private void PassRewardsOn(Element successor, DRElementWonderItem target, Vector2Int from)
    {
        if (CostsEnergy(target.OutputType) && target.MergeReward <= 0)
        {
            successor.CollectReward = CollectReward;
        }
        else
        {
            Delivery.Spill(CollectReward, from);
        }
    }

    private void UpgradeEff(Element successor)
    {
        PlayClip(ProducerClips.UpgradeOut);
        successor.ShowAfter(ProducerClips.UpgradeSeconds, () => successor.PlayClip(ProducerClips.UpgradeIn));
        Scheduler.After(UpgradeBurstAfter, () => PlayUpgradeBurst(successor), successor.Node);
    }

    /// <summary>The burst stands where the successor does, but is not part of it.</summary>
    private static void PlayUpgradeBurst(Element successor)
    {
        if (ProducerEffects.UpgradeFor(successor.Width, successor.Height) is { } name)
        {
            Effects.PlayOnce(name, successor.Node.Parent, seconds: UpgradeBurstSeconds).Position = successor.GetWorldPos();
        }
    }
}
