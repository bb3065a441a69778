namespace Brindlemark.Game;

/// <summary>A speech box beside an entry of the book, with a hint, a button, or both.</summary>
public sealed class SetIconPanel(Label hint, Node offer, Node tail) : Component
{
    private const float Width = 330;
    private const float TextWidth = Width - 48;
    private const float Reach = 94;
    private const float TailOverlap = 8;

    /// <summary>How far the box's middle may stand from the middle of the form before the screen cuts it.</summary>
    private const float SideLimit = 460;

    public static SetIconPanel Create(Node parent, string name, int offerTip, int buttonText, Action clicked)
    {
        var box = Kit.Picture(parent, name, "ui_speech").Node.Sized(Width, 100);
        box.Require<Image>().RaycastTarget = true;
        box.Active = false;
        var content = Kit.Column(box, "Content", spacing: 10).At(0, 2);
        var hint = Paragraph(Kit.Body(content, "Hint", fontSize: 18));
        var offer = Kit.Column(content, "Offer", spacing: 8);
        Paragraph(Kit.Name(offer, "Tip", offerTip, 17)).Color = Palette.SoftText;
        Kit.Button(offer, "Button", buttonText, clicked: clicked, width: 250);
        var tail = Kit.Picture(box, "Tail", "ui_speech_tail").Node;
        return Kit.PopsIn(box).Add(new SetIconPanel(hint, offer, tail));
    }

    /// <summary>Opens above or below an entry, unless there is nothing to show.</summary>
    public void Show(Node entry, int tipId, bool offersButton, bool isAbove)
    {
        Node.Active = tipId > 0 || offersButton;
        offer.Active = offersButton;
        if (hint.Shown(tipId > 0).Node.Active)
        {
            hint.SetLocalizationText(tipId);
        }

        // Each paragraph is made as high as its text needs before the box takes the height of them all.
        Node.GetAllInChildren<TextboxSizeAdapter>().ForEach(adapter => adapter.RefreshUI());
        Layout.Rebuild(hint.Node.Parent!);
        Node.Sized(Width, hint.Node.Parent!.Size.Y + 44);
        Log.Info($"VerticalLayoutGroup Size: {Node.Size}");
        PointAt(Node.Parent!.InverseTransformPoint(entry.Position), isAbove);
    }

    private static Label Paragraph(Label label)
    {
        label.Sized(TextWidth, 24).Node.Add<TextboxSizeAdapter>();
        return label;
    }

    private void PointAt(Vector3 entry, bool isAbove)
    {
        var side = isAbove ? 1 : -1;
        var x = Math.Clamp(entry.X, -SideLimit, SideLimit);
        Node.At(x, entry.Y + side * (Reach + Node.Size.Y / 2));
        tail.Pivot = new Vector2(0.5f, 0.8f);
        tail.At(isAbove ? Anchor.Bottom : Anchor.Top, entry.X - x, isAbove ? TailOverlap : -TailOverlap / 2).Rotation = isAbove ? 0 : 180;
    }
}
