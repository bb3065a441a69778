/*
 * Adds to the common book entry what belongs to elements in a merge chain: a badge, a hint mark, a
 * currency amount and a check mark on the current avatar. UpdateUI lets the base class show the
 * row first, then sets these extras from it. A tap goes to the open DiscoverForm, which decides
 * where to show the hint and whether to offer the avatar button. The check mark also follows
 * ChangeHeadEventArgs, so a new choice shows without refilling the card.
 */
namespace Brindlemark.Game;

/// <summary>The entry of an element in a chain; a tap shows its hint and offers its picture as the avatar.</summary>
public sealed class DiscoverResourceItem : DiscoveryEntry
{
    private const int NoInfo = -1;

    private Image currency = null!;
    private Image badge = null!;
    private Node uniqueLabel = null!;
    private Node infoMark = null!;
    private Node avatarMark = null!;

    /// <summary>The text id of the hint; -1 for none.</summary>
    public int InfoId => (Row as IDiscoverableRow)?.DiscoverInfo ?? NoInfo;

    public string? AvatarName => Row is null ? null : AvatarOf(Row);

    /// <summary>The row's picture as an avatar; castle items have none.</summary>
    public static string? AvatarOf(ElementRow row) => row is DRElementCastleItem ? null : row.BoardSprite + "_ui";

    public override void UpdateUI(ElementRow row, bool isLast, bool endsLine)
    {
        base.UpdateUI(row, isLast, endsLine);
        var badgeName = (row as IDiscoverableRow)?.DiscoverIcon ?? "";
        // The sprite is cleared along with the badge, since the entry may have shown another row's
        // badge before.
        badge.Shown(badgeName.Length > 0).Sprite = badgeName.Length > 0 ? Kit.Sprite(badgeName) : null;
        // Decided by the sprite's name, so renaming a badge picture can make this label vanish or
        // appear.
        uniqueLabel.Active = badgeName.Contains("unique", StringComparison.Ordinal);
        infoMark.Active = InfoId != NoInfo;
        avatarMark.Active = IsDiscovered && GameEntry.User.Icon == AvatarName;

        // Hidden first, because a reused entry may still show the currency of an earlier row.
        currency.Shown(false);
        // Only collectable props with a type up to Diamond show an amount.
        if (row is DRElementProps { Type: <= (int)PropType.Diamond, IsCollectable: true } prop)
        {
            ShowAmount(prop);
        }
    }

    protected override void OnCreate()
    {
        // Must run first: it creates the backdrop behind Slot and the name label.
        base.OnCreate();
        currency = Kit.Icon(Node, "Currency", null, 28).At(-38, -60);
        badge = Kit.Icon(Slot, "DiscoverIcon", null, 36).At(Anchor.TopLeft, 12, -12);
        var unique = Kit.Tag(Slot, "Unique", 80);
        unique.SetLocalizationText(TextId.BookUnique);
        uniqueLabel = unique.Node.Parent!.At(Anchor.BottomLeft, 40, 12);
        infoMark = Kit.Icon(Slot, "?", "ui_info", 30).At(Anchor.TopRight, -11, -11).Node;
        avatarMark = Kit.PopsIn(Kit.Icon(Slot, "SelectedState", "icon_check", 44).At(Anchor.BottomRight, -16, 18).Node);
        GameEntry.Event.Subscribe<ChangeHeadEventArgs>(change => avatarMark.Active = change.icon == AvatarName, this);
    }

    protected override void OnTap()
    {
        Book?.OnCloseSetIconPanel();
        // An entry with a hint always opens the panel. One without opens it only when discovered
        // and with no gift waiting, as there is just the avatar to offer.
        if (InfoId != NoInfo || (IsDiscovered && !HasReward(Row!)))
        {
            Book?.OnClickItemIcon(this);
        }
    }

    protected override void OnGranted(RewardType type, int count)
    {
        if (type == RewardType.POWER)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.add_energy, ("from", "collection"), ("count", count));
        }
    }

    /// <summary>
    /// Replaces the name that the base UpdateUI has just written, so it must run after it.
    /// </summary>
    private void ShowAmount(DRElementProps prop)
    {
        ((Caption)$"<size=23>{prop.Num.ToText()}</size>").ShowOn(NameText);
        currency.Shown(true).Sprite = Kit.Sprite(prop.Type == (int)PropType.Coin ? "icon_coin" : "icon_diamond");
    }
}
