namespace Brindlemark.Game;

/// <summary>The festive pieces that the activities' forms share.</summary>
public static class ActivityKit
{
    public const string LockIcon = "icon_lock";
    public const string CheckIcon = "icon_check";

    private static readonly Clip Bob = new Clip("bob", loop: true).Scale("", (0, 1), (0.7f, 1.07f), (1.4f, 1));

    private static readonly ParticleRecipe Sparkles = new("fx_spark")
    {
        Burst = 14,
        Speed = (1.2f, 2.4f),
        Drag = 2,
        Size = (0.3f, 0.55f),
        Colors = [Palette.Gold, Color.White],
    };

    /// <summary>A countdown on a pill with a clock. Answers the label; its parent is the node to place.</summary>
    public static Label Clock(Node parent) => Kit.Pill(parent, "Time", 156, "icon_clock");

    /// <summary>The red starburst. Answers the label; its parent is the node to place.</summary>
    public static Label SaleBadge(Node parent, float size = 104)
    {
        var badge = Kit.Icon(parent, "Sale", "ui_badge_sale", size).Node;
        badge.Rotation = 12;
        var label = Kit.Heading(Bobs(badge), "Text", fontSize: size * 0.22f).Sized(size * 0.74f, size * 0.62f);
        label.OutlineColor = Palette.RedLine;
        return label;
    }

    /// <summary>Makes a node swell and shrink gently for as long as it is shown.</summary>
    public static Node Bobs(Node node) => node.Add(Animator.Autoplay(Bob)).Node;

    /// <summary>Sparkles over a node, which may begin a moment later; they are gone a second from now.</summary>
    public static void Sparkle(Node at, float after = 0)
    {
        if (after > 0)
        {
            Scheduler.After(after, () => Burst(at, 1 - after), at);
        }
        else
        {
            Burst(at, 1);
        }
    }

    private static void Burst(Node at, float seconds) => new Node("Sparkles", at).Add(new ParticleEmitter(Sparkles)).Node.Destroy(seconds);

    /// <summary>One of a pack's main contents: a large picture before rays, with its count.</summary>
    public static void Showpiece(Node parent, OfferRecord offer, int index, float size, bool bareCount = false)
    {
        var count = offer.Content[index].Count;
        var piece = new Node("RewardItem", parent).Sized(size, size);
        Kit.Rays(piece, size * 1.45f);
        Kit.Icon(piece, "Icon", null, size).Sprite = offer.PictureAt(index);
        Kit.Heading(piece, "NumText", bareCount ? count.ToText() : Times(count), size * 0.22f).Sized(size, size * 0.3f).At(Anchor.Bottom, 0, 4);
    }

    /// <summary>
    /// Fills two rows with a pack's contents: the first ones as showpieces, the others on small slots. <paramref name="bareCounts"/>
    /// leaves the "x" off the showpieces' counts.
    /// </summary>
    public static void ShowPack(OfferRecord? offer, int showpieces, Node mainRow, Node extraRow, float size, bool bareCounts = false)
    {
        Utils.ClearChildren(mainRow);
        Utils.ClearChildren(extraRow);
        for (var i = 0; i < offer?.Content.Count; i++)
        {
            if (i < showpieces)
            {
                Showpiece(mainRow, offer, i, size, bareCounts);
            }
            else
            {
                Kit.Reward(extraRow, "RewardItem", size * 0.64f).Show(offer.PictureAt(i), Times(offer.Content[i].Count));
            }
        }
    }

    public static Sprite? PictureOf(RewardEntry reward) => GameEntry.UtilityTools.LoadRewardSprite(reward.Type, reward.Id);

    public static string Times(int count) => "x" + count.ToText();
}
