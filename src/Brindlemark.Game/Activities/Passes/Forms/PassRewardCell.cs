/*
 * Draws one reward of a level and passes taps on to the form, which decides what they do. OnCreate
 * builds all the marks once, and Refresh then switches them according to the pass's record and
 * whether the row is open. Unlock is the animated way to the same state, used when the progress
 * bar reaches the row.
 */
namespace Brindlemark.Game;

/// <summary>One reward of a pass level: locked, waiting or taken. Several things are shown as a chest.</summary>
public sealed class PassRewardCell(PassLevel level, PassTrack track) : Component
{
    public const float Width = 124;

    private const float TakenAlpha = 0.4f;
    private const float ReadySeconds = 0.8f;

    private GroupAlpha face = null!;
    private Node waiting = null!;
    private Node padlock = null!;
    private Node check = null!;

    public PassLevel Level => level;

    public PassTrack Track => track;

    /// <summary>
    /// Parsed once, when the cell is constructed; a changed reward list therefore needs new cells.
    /// </summary>
    public RewardEntry[] Rewards { get; } = RewardEntry.ParseList(level.RewardsOn(track), ';');

    public static PassRewardCell Create(Node parent, PassLevel level, PassTrack track, Action<PassRewardCell> tapped)
    {
        var name = track == PassTrack.Free ? "BgNormal" : "BgSpecial";
        // The size must be set before the component is added, because OnCreate reads it to build
        // the card.
        var cell = new Node(name, parent).Sized(Width, 142).Add(new PassRewardCell(level, track));
        Kit.Pressable(cell.Node, () => tapped(cell));
        return cell;
    }

    /// <summary>Takes the lock off; the reward shows as ready a moment later.</summary>
    public void Unlock(PassActivity pass)
    {
        Refresh(pass, isOpen: true);
        if (waiting.Active)
        {
            waiting.Active = false;
            // Runs a whole Refresh instead of just showing the frame, so a reward taken during the
            // delay appears as taken and not as ready.
            Scheduler.After(ReadySeconds, () => Refresh(pass, isOpen: true), Node);
        }

        ActivityKit.Sparkle(Node);
    }

    public void Refresh(PassActivity pass, bool isOpen)
    {
        var isTaken = pass.IsReceiveRewards(level.Id, track);
        // The special reward keeps its full strength when taken, and only the check mark tells.
        face.Alpha = isTaken && !level.IsSpecial ? TakenAlpha : 1;
        // Ready and taken exclude each other, while the padlock depends on the row alone.
        waiting.Active = isOpen && !isTaken;
        padlock.Active = !isOpen;
        check.Active = isTaken;
    }

    protected override void OnCreate()
    {
        var card = Kit.Card(Node, "Card", Node.Size.X, Node.Size.Y);
        face = card.Add<GroupAlpha>();
        var slot = Kit.Slot(card, "Slot", 108, 96, golden: track == PassTrack.Vip).At(0, 15);
        var icon = Kit.Icon(slot, "Icon", null, 84);
        // A single reward shows its own picture and count, several show a chest, and none leaves
        // both picture and count blank.
        icon.Sprite = Rewards is [var only] ? ActivityKit.PictureOf(only) : Rewards is [] ? null : Kit.Sprite(RewardIcons.Chest);
        var count = Rewards is [var single] ? "x " + single.Count.ToText() : Rewards is [] ? "" : ActivityKit.Times(1);
        Kit.Name(card, "Count", count, 22).Sized(104, 30).At(Anchor.Bottom, 0, 23);
        waiting = Kit.Picture(Node, "CanReceive", "ui_ready_frame").Stretch(-6).Node;
        Kit.RedDot(waiting, "Mark").Active = true;
        padlock = Kit.Icon(Node, "Lock", ActivityKit.LockIcon, 36).At(Anchor.TopRight, -16, -16).Node;
        check = Kit.PopsIn(Kit.Icon(Node, "Received", ActivityKit.CheckIcon, 68).At(0, 12).Node);
        Hud.ArrowHolder(Node, Anchor.Top);
    }
}
