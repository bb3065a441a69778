namespace Brindlemark.Game;

/// <summary>A speech box that tells for a few seconds what a reward holds.</summary>
public sealed class RewardTip : Component
{
    private const float Seconds = 3;
    private const float Width = 280;
    private const float TitleHeight = 60;
    private const float SlotSize = 72;
    private const float TailLength = 20;

    private Node box = null!;
    private Node tail = null!;
    private Node row = null!;
    private Label title = null!;
    private IDisposable? pendingHide;

    public static RewardTip Create(Node parent) => new Node("Tip", parent).Add<RewardTip>().Shown(false);

    /// <summary>Points down at the top of a node; the box may stand off to the right of its tail.</summary>
    /// <param name="lift">Where given, how far the middle of the box stands over the middle of the node.</param>
    public void Show(Node target, Caption text, IReadOnlyList<RewardEntry> rewards, float boxShift = 0, float? lift = null)
    {
        Hide();
        text.ShowOn(title);
        Utils.ClearChildren(row);
        foreach (var reward in rewards)
        {
            Kit.Reward(row, "RewardItem", SlotSize).Show(ActivityKit.PictureOf(reward), ActivityKit.Times(reward.Count));
        }

        var height = TitleHeight + (rewards.Count > 0 ? SlotSize + 6 : 0);
        box.Sized(Math.Max(Width, (rewards.Count * (SlotSize + 6)) + 30), height).At(boxShift, TailLength + (height / 2));
        tail.At(Anchor.Bottom, -boxShift, -4);
        var tailTip = lift is { } middle ? middle - TailLength - (height / 2) : (target.Size.Y / 2) - 10;
        Node.Position = target.Position + new Vector3(0, tailTip, 0);
        Node.Active = true;
        pendingHide = Scheduler.After(Seconds, Hide, Node);
    }

    public void Hide()
    {
        pendingHide?.Dispose();
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        box = Kit.Picture(Kit.PopsIn(Node), "Box", "ui_speech").Node;
        tail = Kit.Picture(box, "Tail", "ui_speech_tail").Node;
        title = Kit.Name(box, "Title", fontSize: 18).Sized(Width - 28, 40).At(Anchor.Top, 0, -28);
        row = Kit.Row(box, "Rewards", spacing: 6).At(Anchor.Bottom, 0, 16 + (SlotSize / 2));
    }
}
