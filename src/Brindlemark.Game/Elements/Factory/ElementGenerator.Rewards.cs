namespace Brindlemark.Game;

// What comes onto the board along with another element: tools, rolled output and bonus jars.
public sealed partial class ElementGenerator
{
    private const int Percent = 100;

    /// <summary>Where the tutorial expects the first tools.</summary>
    private static readonly Vector2Int GuidedToolCell = new(-5, 0);

    /// <summary>Puts tool props beside a newly discovered element; those without room go into one bubble.</summary>
    public void CreateToolItem(int num, Element e)
    {
        var map = Map.Instance;
        var row = Tables.ElementProps[ElementId.Tool];
        var from = e.Cell?.CellPos ?? e.OriCellPos;
        var guide = NewUserGuideManager.Instance;
        var isGuided = guide.IsGuide(GuideId.FirstTask) || !guide.GuideIsFinish(GuideId.CastleTools);
        MergeLogic<ElementProps>.Instance.AddTotalExp(row.UserExp);
        for (var i = 0; i < num; i++)
        {
            var tool = GenerateElement(row)!;
            if ((isGuided && map.PutElement2CellPos(tool, from, GuidedToolCell)) || map.PutElementOnMap(tool, from))
            {
                tool.ShowTrail();
                continue;
            }

            tool.Node.Destroy();
            var below = e.Cell is null ? BoardGrid.GroundCenter(from) : e.GetWorldPos();
            BubbleManager.Instance.ShowBubbleOnPosition(below + Element.BubbleLift, row.Kind, row.Id, num - i)?.PlayAni();
            return;
        }
    }

    /// <summary>Rolls an output row and lets the result burst out round an element.</summary>
    public void CreateRewardsByOutput(int outputId, Element e)
    {
        if (Tables.ElementOutput.Find(outputId) is not { } output)
        {
            return;
        }

        var overflow = new BubbleScatter(e.RewardCenter, BubbleInfo.Large);
        foreach (var (key, count) in GameEntry.UtilityTools.GetProduceReward(output, 0, false, false))
        {
            for (var i = 0; i < count && GenerateElement(key) is { } reward; i++)
            {
                if (overflow.Place(reward))
                {
                    reward.PopOutOf(e.RewardCenter, glowAtOnce: true);
                }
            }
        }
    }

    /// <summary>Rolls the jars that cost diamonds: one chance for each result of the merge that made <paramref name="element"/>.</summary>
    public void CreateExtraElement(int mergeCount, Element element)
    {
        if (element.Cell is null)
        {
            return;
        }

        var chances = Tables.Config[element is ElementProps ? ConfigId.PropJarChances : ConfigId.JarChances].Data;
        foreach (var chance in CellText.Ints(chances, '|').Take(mergeCount))
        {
            if (Rng.Range(0, Percent) < chance)
            {
                PlaceJar(element);
            }
        }
    }

    /// <summary>Rolls a jar that a video opens; these come only so often, and only so many a day.</summary>
    public void CreateAdExtraElement(Element element)
    {
        var user = GameEntry.User;
        var now = Utils.GetTimeNow();

        // A last jar ahead of now comes from a clock that was set back: the gap runs from now at the latest.
        user.preAdExtraElementTime = Math.Min(user.preAdExtraElementTime, now);
        if (!Utils.IsItemUnlocked(ItemType.ElementItem, ElementId.VideoJarUnlock, true)
            || now - user.preAdExtraElementTime < Tables.Config[ConfigId.VideoJarGapSeconds].DataInt
            || element.Cell is null
            || Rng.Range(0, Percent) >= Tables.Config[ConfigId.VideoJarChance].DataInt)
        {
            return;
        }

        if (!Utils.IsSameDay(Utils.GetLocalTimeBySeconds(user.preAdExtraElementTime), Utils.GetLocalTimeNowDT(), 0))
        {
            user.preAdExtraElementTimes = 0;
        }

        if (user.preAdExtraElementTimes < Tables.Config[ConfigId.VideoJarsPerDay].DataInt && PlaceJar(element))
        {
            user.preAdExtraElementTime = now;
            user.preAdExtraElementTimes++;
        }
    }

    /// <summary>A jar that finds no room is dropped.</summary>
    private bool PlaceJar(Element result)
    {
        var jar = GenerateJar(result.Row);
        if (!Map.Instance.PutElementOnMap(jar, result.RewardCenter, needAni: false, putNearPos: true))
        {
            jar.Node.Destroy();
            return false;
        }

        jar.PopOutOf(result.RewardCenter, glowAtOnce: true);
        return true;
    }
}
