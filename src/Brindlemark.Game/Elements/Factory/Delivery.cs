namespace Brindlemark.Game;

/// <summary>The ways in which a new element leaves its producer for a cell nearby. Each answers false when there is no room.</summary>
public static class Delivery
{
    /// <summary>With a trail of sparkles, to a cell beside its equals if there is one.</summary>
    public static bool Fly(Element element, Vector2Int from)
    {
        var placed = Map.Instance.PutElementOnMap(element, from, findSameCell: true);
        if (placed)
        {
            element.ShowTrail();
        }

        return placed;
    }

    /// <summary>Popping up as it glides out, to a cell beside its equals if there is one.</summary>
    public static bool Pop(Element element, Vector2Int from)
    {
        var placed = Map.Instance.PutElementOnMap(element, from, findSameCell: true, needAni: false);
        if (placed)
        {
            GlideOut(element, from);
        }

        return placed;
    }

    /// <summary>Lets an element that already has its cell come out of another.</summary>
    public static void GlideOut(Element element, Vector2Int from)
    {
        element.MergeShow(from);
        element.MergeAnimation();
    }

    /// <summary>Empties a reward map round a cell; what finds no room becomes a bubble.</summary>
    public static void Spill(OrderedDictionary<string, int>? rewards, Vector2Int from, bool findSameCell = false, int limit = int.MaxValue)
    {
        var overflow = new BubbleScatter(from, BubbleInfo.Large) { LeastOffset = 0 };
        rewards.HandOut(
            element =>
            {
                overflow.Fly(element, findSameCell);
                return true;
            },
            limit);
    }
}
