namespace Brindlemark.Game;

/// <summary>
/// Places a batch of new elements round a cell. Those without room become bubbles: the first right above it, the rest scattered.
/// </summary>
public sealed class BubbleScatter(Vector2Int center, int bubbleType)
{
    private const float Spread = 0.5f;

    private bool hasBubble;

    /// <summary>How far down and left the scattered bubbles may lie.</summary>
    public float LeastOffset { get; init; } = -Spread;

    /// <summary>Places the element with a trail of sparkles.</summary>
    public void Fly(Element element, bool findSameCell)
    {
        if (Place(element, findSameCell))
        {
            element.ShowTrail();
        }
    }

    /// <returns>False when the element found no cell and will become a bubble.</returns>
    public bool Place(Element element, bool findSameCell = false, bool needAni = true)
    {
        if (Map.Instance.PutElementOnMap(element, center, findSameCell, needAni))
        {
            return true;
        }

        var offset = hasBubble ? new Vector3(Rng.Range(LeastOffset, Spread), Rng.Range(LeastOffset, Spread), 0) : Vector3.Zero;
        element.SetBubbleByPos(center, offset, bubbleType);
        hasBubble = true;
        return false;
    }
}
