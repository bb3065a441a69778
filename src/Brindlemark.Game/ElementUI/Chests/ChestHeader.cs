namespace Brindlemark.Game;

/// <summary>The top of both chest forms: the chest with its badge in front of rays, and a few words beside it.</summary>
internal sealed class ChestHeader
{
    private readonly Image icon;
    private readonly Image typeIcon;

    public ChestHeader(Node panel, int description)
    {
        var card = Kit.Card(panel, "DescBG", panel.Size.X - (2 * Kit.PanelPadding), 168).At(Anchor.Top, 0, -152);
        var slot = Kit.Slot(card, "Slot", 180, 144, golden: true).At(Anchor.Left, 102);
        Kit.Rays(slot, 150).Color = Color.White;
        icon = Kit.Icon(slot, "Icon", null, 128);
        typeIcon = Kit.Icon(slot, "TypeIcon", null, 52).At(Anchor.BottomRight, -32, 32);
        Kit.Body(card, "DescText", description, 22).Stretch(212, 16, 20, 16);
    }

    /// <param name="pictures">The chest's picture and, if it has one, its badge.</param>
    public void Show(string[] pictures)
    {
        icon.Sprite = Kit.Sprite(pictures[0]);
        typeIcon.Sprite = pictures is [_, var badge, ..] ? Kit.Sprite(badge) : null;
    }
}
