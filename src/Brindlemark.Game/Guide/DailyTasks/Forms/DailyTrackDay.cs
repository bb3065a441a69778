/*
 * Draws one prize of the five-day strip. The constructor lays out the frame and the day's label,
 * which stay the same, while the icon and the count remain blank until Show gives them a quest.
 * The form calls Show again after progress or a claim, so each call must set every part that
 * depends on the quest.
 */
namespace Brindlemark.Game;

/// <summary>One day's prize on the five-day track.</summary>
public sealed class DailyTrackDay
{
    private const float Width = 140;
    private const float Height = 116;

    private readonly Node currentBg;
    private readonly Node glow;
    private readonly Image icon;
    private readonly Label count;
    private readonly Node claimedMark;

    /// <summary>
    /// The day counts from 1, as the player reads it.
    /// </summary>
    public DailyTrackDay(Node strip, int day)
    {
        Node = Kit.Picture(strip, "day" + day.ToText(), "ui_task_frame").Node.Sized(Width, Height);
        currentBg = Kit.Slot(Node, "Current", Width - 18, Height - 20, golden: true).At(0, 1.5f);
        glow = Kit.Rays(Node, 190).Node;
        icon = Kit.Icon(Node, "Icon", null, 76).At(0, -2);
        count = Kit.Heading(Node, "Count", fontSize: 20).Sized(70, 28).At(Anchor.BottomRight, -48, 26).Aligned(Align.Right);
        claimedMark = Kit.Icon(Node, "Claimed", "icon_check", 64).Node;
        var label = Kit.Tag(Node, "Day", 92);
        label.Node.Parent!.At(Anchor.Top, 0, -4);
        label.SetLocalizationText(TextId.DailyTaskDay, day);
    }

    public Node Node { get; }

    /// <summary>
    /// A day still waiting to start gets neither the golden background nor the check mark; a
    /// claimed one gets the mark over an icon faded to 0.4.
    /// </summary>
    public void Show(Quest quest)
    {
        icon.Sprite = Kit.Sprite(quest.Daily.Row.Icon);
        count.Text = "x" + quest.Daily.Reward.Count.ToText();
        currentBg.Active = quest.State == QuestState.Active;
        claimedMark.Active = quest.State == QuestState.Successful;
        icon.Color = Color.White.WithAlpha(claimedMark.Active ? 0.4f : 1);
        glow.Active = quest.IsClaimable;
    }
}
