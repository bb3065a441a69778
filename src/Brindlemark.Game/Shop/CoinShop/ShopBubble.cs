/*
 * Collects rewards in a record held in the user's shopedBubbles list, and shows them as icons
 * flying into a bubble. Begin has to come first, because Add writes to the record it creates.
 * Release ends the visit: it drops an empty record or turns a filled one into a bubble on the map,
 * then resets the component for another Begin.
 */
namespace Brindlemark.Game;

/// <summary>Gathers the elements bought in one visit. Its record is saved from the start, so a quit loses none of them.</summary>
public sealed class ShopBubble : Component
{
    private const float Diameter = 156;
    private const float IconSize = 62;
    private const float FlightSeconds = 0.5f;

    private static readonly Vector3[] Slots = [new(0, 2, 0), new(-32, 28, 0), new(32, 28, 0), new(-30, -30, 0), new(30, -30, 0)];
    private static readonly Clip Appear = new Clip("appear").Scale("", (0, 0), (0.25f, 1.1f), (0.4f, 1));
    private static readonly Clip Shake = new Clip("shake").Scale("", (0, 1), (0.1f, 1.12f), (0.22f, 0.95f), (0.35f, 1));

    private BubbleInfo? record;
    private Node contents = null!;
    private Animator film = null!;

    public void Begin()
    {
        // The list holds this same object, so whatever Add puts in later is in the user's data at
        // once.
        record = new BubbleInfo();
        GameEntry.User.shopedBubbles.Add(record);
    }

    /// <summary>Takes a reward in, flying from a point in form space.</summary>
    public void Add(ShopRewardInfo reward, Vector3 from)
    {
        // Read before the reward is added, so the first reward gets slot 0.
        var slot = record!.RewardInfos.Count;
        record.RewardInfos.Add(reward);
        if (!Node.Active)
        {
            Node.Active = true;
            film.Play(Appear.Name);
        }

        var icon = BuildIcon(reward);
        icon.Position = from;
        icon.Scale = 2;
        icon.ScaleTo(1, FlightSeconds);
        // Only five slots exist. A sixth reward has slot 5, so it gets the default vector, flies
        // to the centre and is destroyed after landing; its entry in the record stays.
        icon.MoveLocalTo(Slots.ElementAtOrDefault(slot), FlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            film.Play(Shake.Name);
            if (slot >= Slots.Length)
            {
                icon.Destroy(FlightSeconds);
            }
        });
    }

    /// <summary>Lets the bubble drift onto the board, if it holds anything.</summary>
    public void Release()
    {
        // An empty record is taken out again, so that no bubble without contents stays in the
        // user's data.
        if (record is { RewardInfos.Count: 0 })
        {
            GameEntry.User.shopedBubbles.Remove(record);
        }
        else if (record is not null && GameEntry.User.shopedBubbles.Contains(record) && Map.Existing is not null)
        {
            // Reached only while the record is still listed and a map exists; without a map the
            // record simply stays in the list.
            var bubble = Template.Named("Bubble").Instantiate(Screen.FormToWorld(Screen.FormPositionOf(Node))).Require<BubbleData>();
            bubble.SetBubbleInfo(record);
            bubble.MoveToScreenCenter(() => ShopGuide.Finish(StepFinish.ShopClosedOverBubble, bubble.Node.Name));
        }

        record = null;
        contents.DestroyChildren();
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        contents = new Node("Contents", Node);
        film = Kit.Icon(Node, "Film", "ui_bubble", Diameter).Node.Add(new Animator(Appear, Shake));
        Node.Active = false;
    }

    private Node BuildIcon(ShopRewardInfo reward)
    {
        var icon = Kit.Icon(contents, "Icon", null, IconSize);
        icon.Sprite = GameEntry.UtilityTools.LoadItemUISprite(reward.Kind, reward.RewardId);
        if (GameEntry.UtilityTools.LoadItemUISubSprite(reward.Kind, reward.RewardId) is { } badge)
        {
            Kit.Icon(icon.Node, "TypeIcon", null, IconSize * 0.4f).At(Anchor.BottomRight, -8, 10).Sprite = badge;
        }

        return icon.Node;
    }
}
