namespace Brindlemark.Game;

/// <summary>
/// The bubble on a form into which granted elements fly. Its record is saved from the opening on, so a quit loses
/// nothing; at the close it floats onto the board.
/// </summary>
public sealed class BubbleCollector : Component
{
    public const float Diameter = 150;

    private const float FlightSeconds = 0.5f;

    /// <summary>How long an icon that finds no place in the bubble stays where it landed.</summary>
    private const float LingerSeconds = 0.5f;

    private BubbleView view = null!;
    private BubbleInfo? record;

    /// <summary>The form whose grants are collected.</summary>
    public UIFormId FormId { get; private set; }

    /// <summary>How far the middle of a flight's curve is drawn aside, in form units: to the left and a little down.</summary>
    public Vector3 FlightBend { get; set; } = new Vector3(-2.5f, -0.5f, 0) * Kit.UnitsPerWorldUnit;

    /// <summary>Where the bubble stands; without one it stays where it was laid out.</summary>
    public Node? Target { get; set; }

    public static BubbleCollector Create(Node parent) => new Node(nameof(BubbleCollector), parent).Add<BubbleCollector>();

    public void Open(UIFormId formId)
    {
        (FormId, record) = (formId, new BubbleInfo());
        GameEntry.User.shopedBubbles.Add(record);
        BubbleManager.Instance.Collectors.Add(this);
    }

    /// <summary>Hands what was collected to a bubble on the board, and answers that bubble.</summary>
    /// <param name="isShutdown">The game is ending, so the record is left for the next start.</param>
    /// <param name="landed">Called when the bubble has come to rest.</param>
    public BubbleData? Close(bool isShutdown = false, Action? landed = null)
    {
        var collected = record;
        record = null;
        BubbleManager.Existing?.Collectors.Remove(this);
        view.Node.Active = false;
        if (collected is { RewardInfos.Count: 0 })
        {
            GameEntry.User.shopedBubbles.Remove(collected);
        }

        if (isShutdown || collected is null || !GameEntry.User.shopedBubbles.Contains(collected))
        {
            return null;
        }

        var bubble = BubbleData.Create(collected, GlobalFunction.GetUIToWordPos(Node));
        bubble.SetBubbleInfo(collected);
        bubble.MoveToScreenCenter(landed);
        return bubble;
    }

    /// <summary>Records a reward and flies it in from a point of form space.</summary>
    internal void Take(ShopRewardInfo reward, Vector3 origin)
    {
        var entries = record!.RewardInfos;
        entries.Add(reward);
        StandAtTarget();
        if (!view.Node.Active)
        {
            view.Node.Active = true;
            view.Show([]);
            view.PlayAppear();
        }

        var icon = BubbleView.AddIcon(Node, reward, Diameter * 0.55f).Node;
        var (start, end) = (origin with { Z = 0 }, Node.Position);
        var count = entries.Count;
        icon.Position = start;
        icon.MoveAlong(Bezier.Sample(start, ((start + end) / 2) + FlightBend, end), FlightSeconds).OnComplete(() =>
        {
            // The first entries take their places in the bubble; the others are seen to arrive before they go.
            icon.Destroy(count > BubbleView.Slots ? LingerSeconds : 0);
            if (record?.RewardInfos == entries)
            {
                view.Show(entries.Take(count));
                view.PlayShake();
            }
        });
    }

    /// <summary>Moves the bubble onto its target, where it shows what it has collected.</summary>
    public void StandAtTarget() => Node.Position = Target is { IsAlive: true } ? Target.Position : Node.Position;

    protected override void OnCreate() => view = BubbleView.Create(Node, Diameter).Shown(false);
}
