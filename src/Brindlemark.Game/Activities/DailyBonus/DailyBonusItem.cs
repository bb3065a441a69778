/*
 * Shows one day of the sign-in week as signed, next or still to come, judged by comparing its own
 * day with the activity's next one. Create sizes the card before adding the component, since
 * OnCreate lays the pieces out from that size. Refresh then sets the whole state anew and may be
 * called repeatedly, while the two Play methods only add effects around it.
 */
namespace Brindlemark.Game;

/// <summary>One day's card. A day that is still to come keeps its gift wrapped, except the seventh.</summary>
public sealed class DailyBonusItem(int day) : Component
{
    private const float UnlockSparkleDelay = 0.15f;

    /// <summary>
    /// Finds its target by name, so the node made in OnCreate has to stay "Rewards".
    /// </summary>
    private static readonly Clip Unwrap = new Clip("unlock").Scale("Rewards", (0, 0.3f), (0.2f, 1.15f), (0.35f, 1));

    private Animator animator = null!;
    private Node today = null!;
    private Node rays = null!;
    private Node rewards = null!;
    private Node wrapped = null!;
    private Node padlock = null!;
    private Node check = null!;

    /// <summary>Where the day's rewards fly from.</summary>
    public Node Picture => rewards;

    private bool IsLast => day == DailyBonusActivity.DaysPerLevel - 1;

    public static DailyBonusItem Create(Node parent, int day, Vector2 size) =>
        Kit.Card(parent, "Day" + (day + 1).ToText(), size.X, size.Y).Add(new DailyBonusItem(day));

    public void Refresh(DailyBonusActivity bonus)
    {
        // With 3 as the next day, cards 0 to 2 are checked and dimmed, 3 is highlighted, 4 and 5
        // are wrapped and locked, and 6 is locked but open to view. At 7 all are checked.
        var next = bonus.Day;
        today.Active = day == next;
        // Once today is signed the next card stays highlighted, but without rays, as it cannot be
        // claimed yet.
        rays.Active = day == next && !bonus.CheckTodaySignIn();
        rewards.Active = day <= next || IsLast;
        wrapped.Active = !rewards.Active;
        padlock.Active = day > next;
        check.Active = day < next;
        rewards.Require<GroupAlpha>().Alpha = day < next ? 0.45f : 1;
        // The pictures are built anew on each call and would otherwise pile up.
        Utils.ClearChildren(rewards);
        foreach (var (index, reward) in bonus.RewardsOf(day).Take(2).Index())
        {
            AddReward(reward, isSecond: index > 0);
        }
    }

    public void PlaySignIn()
    {
        // Shown at once, because the form refreshes the cards only after the stamp has played.
        check.Active = true;
        ActivityKit.Sparkle(Node);
    }

    /// <summary>
    /// Comes after Refresh, which has to uncover the rewards before they can be seen growing.
    /// </summary>
    public void PlayUnlock()
    {
        animator.Play(Unwrap.Name);
        ActivityKit.Sparkle(Node, after: UnlockSparkleDelay);
    }

    protected override void OnCreate()
    {
        var (width, height) = (Node.Size.X - 20, Node.Size.Y - 48);
        var slot = Kit.Slot(Node, "Slot", width, height).At(0, -12);
        today = Kit.Slot(slot, "Today", width, height, golden: true);
        // Cuts off the rays, which are 1.3 times as wide as the slot.
        slot.Add<Mask>();
        rays = Kit.Rays(slot, width * 1.3f).Node;
        Kit.Name(Node, "DayText").Sized(width, 28).At(Anchor.Top, 0, -21).SetLocalizationText(TextId.DailyBonusDay, day + 1);
        rewards = (IsLast ? Kit.Column(Node, "Rewards", spacing: 0) : Kit.Row(Node, "Rewards", spacing: 4)).At(0, -12);
        rewards.Add<GroupAlpha>();
        wrapped = Kit.Icon(slot, "Wrapped", "icon_surprise", 74).Node;
        padlock = Kit.Icon(Node, "Lock", ActivityKit.LockIcon, 34).At(Anchor.TopRight, -22, -20).Node;
        check = Kit.PopsIn(Kit.Icon(Node, "Check", ActivityKit.CheckIcon, 64).At(Anchor.BottomRight, -34, 38).Node);
        animator = Node.Add(new Animator(Unwrap));
    }

    private void AddReward(RewardEntry reward, bool isSecond)
    {
        var size = IsLast ? 116 : 82;
        var icon = Kit.Icon(rewards, "Reward", null, size);
        icon.Sprite = ActivityKit.PictureOf(reward);
        Kit.Heading(icon.Node, "Count", ActivityKit.Times(reward.Count), IsLast ? 28 : 22).Sized(size, 32).At(Anchor.Bottom, 10, 10);
        if (isSecond)
        {
            var tag = Kit.Tag(icon.Node, "Bonus", 62);
            tag.SetLocalizationText(TextId.DailyBonusSecondReward);
            // The tag's label sits inside a parent node, and it is that parent which has to be
            // moved.
            tag.Node.Parent!.At(Anchor.TopRight, IsLast ? 14 : -18, IsLast ? -30 : -6);
        }
    }
}
