/*
 * Lays out a reward dialog and hands its lines to PendingRewards together with the way to grant
 * them. A derived form calls BuildList first, since Offer fills the nodes made there. The callback
 * given to AdoptAll runs Grant on the lines due, with each reward starting from the cell that
 * shows it.
 */
namespace Brindlemark.Game;

/// <summary>Shows a list of rewards and grants them, exactly once, when it closes.</summary>
public abstract class RewardListForm : UGuiForm
{
    private const int Columns = 6;
    private const float CellSize = 112;
    private const float ShowpieceSize = 140;
    private const int MostShowpieces = 5;

    private Node few = null!;
    private ScrollView many = null!;

    protected void BuildList(int title, int description)
    {
        var panel = Kit.Dialog(Node, 860, 540, title, Close).Node;
        Kit.Body(panel, "Describe", description, 22).Sized(740, 36).At(Anchor.Top, 0, -88);
        var well = Kit.Well(panel, "Rewards", 772, 300).At(0, 4);
        few = Kit.Row(Kit.Picture(well, "Few", "backdrop_confetti").Node, "Content", spacing: 10);
        many = Kit.GridScroller(well, "Many", 728, 284, new Vector2(CellSize), Columns);
        Kit.Button(panel, "Confirm", TextId.Confirm, ButtonStyle.Confirm, Close).At(Anchor.Bottom, 0, 76);
    }

    /// <summary>Shows lines of the pending list, which stay there until the form closes.</summary>
    protected void Offer(ItemInfo[] lines, Func<int, Sprite?> pictureAt)
    {
        // Five lines fill the row of large cells, six go to the scrolling grid; the other
        // container is hidden.
        var isFew = lines.Length <= MostShowpieces;
        Utils.ClearChildren(few);
        Utils.ClearChildren(many.Content);
        few.Parent!.Active = isFew;
        many.Shown(!isFew).Position = 0;
        RewardSlot[] cells =
        [
            .. lines.Select((line, index) => Kit
                .Reward(isFew ? few : many.Content, "RewardItem", isFew ? ShowpieceSize : CellSize)
                .Show(pictureAt(index), line.count.ToText())),
        ];
        // Cells stand in the order of the lines, so a line's index finds its cell. A line that is
        // not in the array gives -1, and the lookup throws.
        HoldRewards(PendingRewards.AdoptAll(lines, due => Grant(due, line => cells[Array.IndexOf(lines, line)].Node)));
    }

    /// <summary>Currencies fly from their cells; the elements land on the board together, in one bubble.</summary>
    private static void Grant(IReadOnlyList<ItemInfo> lines, Func<ItemInfo, Node> cellOf)
    {
        List<ShopRewardInfo> elements = [];
        foreach (var line in lines)
        {
            // A non-null answer is an element that still needs the shared bubble, so it is
            // collected here.
            if (UserDataManager.Instance.AddReward((ItemType)line.type, line.id, line.count, cellOf(line), bIsUITrans: true) is { } element)
            {
                elements.Add(element);
            }
        }

        if (elements.Count > 0)
        {
            BubbleManager.Instance.ShowBubbles(Vector3.Zero, elements)?.MoveToScreenCenter();
        }
    }
}
