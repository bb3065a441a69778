namespace Brindlemark.Game;

/// <summary>A chest on the progress bar, with the tip that shows what it holds.</summary>
public sealed class OrderChestItem
{
    private const float EntrySize = 76;
    private const float EntrySpacing = 6;

    /// <summary>A tip may not reach further right than this, so that it stays on the panel.</summary>
    private const float RightEdge = 470;

    private static readonly Color OutOfReach = Color.Hex(0x9F9F9F);

    /// <summary>How high each chest stands over the middle of the bar; the last one a little lower.</summary>
    private static readonly float[] Heights = [40, 40, 37];

    private readonly int index;
    private readonly Node root;
    private readonly Image glow;
    private readonly OrderChestPicture picture;
    private readonly Label number;
    private readonly Node openedTag;
    private readonly Node entries;

    public OrderChestItem(Node bar, Node tips, int index, Action clicked)
    {
        this.index = index;
        root = new Node($"reward{(index + 1).ToText()}_root", bar).Sized(76, 84);
        root.Add(new Image { Color = Color.White.WithAlpha(0) });
        glow = Kit.Icon(root, "Glow", "fx_glow", 110).At(0, 8);
        picture = new OrderChestPicture(root, 104, (OrderChestType)index);
        picture.Node.At(0, 13);
        // The step's number sits on the bar, whatever the chest's height.
        number = Kit.Heading(Kit.Icon(root, "Step", "ui_step", 36).At(0, -Heights[index] - 5).Node, "Text", fontSize: 16).Stretch(2);
        openedTag = Kit.Icon(root, "Opened", "icon_check", 38).At(30, 2).Node;
        Kit.Pressable(root, clicked);

        Tip = Kit.PopsIn(Kit.Picture(tips, $"reward_{(index + 1).ToText()}_tip", "ui_speech").Shown(false).Node);
        Kit.Picture(Tip, "Tail", "ui_speech_tail").Node.Rotation = 180;
        entries = Kit.Row(Tip, "Content", EntrySpacing).At(0, 2);
    }

    public Node Tip { get; }

    /// <summary>Stands the chest at its step of the bar and lists its contents.</summary>
    public void Init(float stepWidth)
    {
        var orders = OrderManager.Instance;
        root.At(Anchor.Left, orders.ChestRewardPos[index] * stepWidth, Heights[index]);
        number.Text = orders.ChestRewardPos[index].ToText();

        var content = orders.ContentOf(index);
        entries.DestroyChildren();
        Array.ForEach(content, entry => RewardItem.Create(entries, EntrySize).Init(entry.Id, entry.Type, entry.Count));

        var width = content.Length * (EntrySize + EntrySpacing) + 32;
        var chestX = Tip.Parent!.InverseTransformPoint(root.Position).X;
        var tipX = Math.Min(chestX, RightEdge - width / 2);
        Tip.Sized(width, EntrySize + 40).At(tipX, 0).Active = false;
        Tip.Child("Tail").At(Anchor.Top, chestX - tipX, -2);
    }

    public void Refresh()
    {
        var orders = OrderManager.Instance;
        var isReachable = OrderRules.IsReachable(orders.ChestRewardPos[index], orders.GetDeleteOrderCount());
        picture.Tint(isReachable ? Color.White : OutOfReach);
        glow.Shown(isReachable);
        openedTag.Active = orders.IsOrderChestsGeted.ElementAtOrDefault(index);
    }
}
