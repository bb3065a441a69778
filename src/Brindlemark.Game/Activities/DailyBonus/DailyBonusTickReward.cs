/*
 * Draws one week's prize as a round picture with rays, a padlock and a check. Create makes the
 * node pressable and hands the tapped week to the caller; OnCreate builds the pieces. The icon has
 * no picture until Refresh runs, which must be repeated whenever the current level changes.
 */
namespace Brindlemark.Game;

/// <summary>The prize for one week, on the bar of the sign-in form.</summary>
public sealed class DailyBonusTickReward(int level) : Component
{
    private const float Size = 76;

    private Node current = null!;
    private Image icon = null!;
    private Node padlock = null!;
    private Node check = null!;

    public RewardEntry[] Prize => DailyBonusActivity.ExtraRewardOf(level);

    public static DailyBonusTickReward Create(Node parent, int level, Action<DailyBonusTickReward> tapped)
    {
        var week = new Node("Week" + (level + 1).ToText(), parent).Sized(Size, Size).Add(new DailyBonusTickReward(level));
        Kit.Pressable(week.Node, () => tapped(week));
        return week;
    }

    /// <summary>
    /// With a current level of 2, weeks 0 and 1 show the check, 2 the rays, 3 the padlock. An empty
    /// prize clears the picture.
    /// </summary>
    public void Refresh(int currentLevel)
    {
        icon.Sprite = Prize is [var prize, ..] ? ActivityKit.PictureOf(prize) : null;
        current.Active = level == currentLevel;
        padlock.Active = level > currentLevel;
        check.Active = level < currentLevel;
    }

    protected override void OnCreate()
    {
        current = Kit.Rays(Node, Size * 1.8f).Node;
        Kit.Picture(Node, "Ring", "ui_round").Sized(Size, Size);
        icon = Kit.Icon(Node, "Icon", null, Size * 0.76f);
        padlock = Kit.Icon(Node, "Lock", ActivityKit.LockIcon, 30).At(Anchor.BottomRight, -8, 12).Node;
        check = Kit.PopsIn(Kit.Icon(Node, "Check", ActivityKit.CheckIcon, 44).At(Anchor.BottomRight, -8, 14).Node);
    }
}
