/*
 * Builds an icon and a count line in proportion to the node's width and refills both on every
 * Show. OnCreate makes the parts, so it has to run before Show.
 */
namespace Brindlemark.Game;

/// <summary>The kit's picture of one reward with its count.</summary>
public sealed class RewardSlot : Component
{
    /// <summary>The picture; its node is where the reward flies from.</summary>
    public Image Icon { get; private set; } = null!;

    public Label Count { get; private set; } = null!;

    public RewardSlot Show(RewardEntry reward) =>
        Show(GameEntry.UtilityTools.LoadItemUISprite(reward.Type, reward.Id), FormattableString.Invariant($"x{reward.Count}"));

    public RewardSlot Show(Sprite? picture, string count)
    {
        Icon.Sprite = picture;
        Count.Text = count;
        return this.Shown(true);
    }

    protected override void OnCreate()
    {
        if (Icon is null)
        {
            // At a width of 100 the icon is 72 and the font 22; the font never leaves the range 16
            // to 28.
            var size = Node.Size.X;
            Icon = Kit.Icon(Node, "Icon", null, size * 0.72f).At(0, size * 0.06f);
            Count = Kit.Heading(Node, "Text", fontSize: Math.Clamp(size * 0.22f, 16, 28)).Sized(size - 4, size * 0.32f)
                .At(Anchor.Bottom, 0, size * 0.15f);
        }
    }
}
