namespace Brindlemark.Game;

/// <summary>The kit's button: a coloured face with a text and an optional icon, centred together.</summary>
public sealed class TextButton : Component
{
    private const float SideMargin = 14;
    private const float IconSize = 38;

    private Image? face;
    private Node content = null!;
    private ContentFitter fitter = null!;

    public Button Button { get; private set; } = null!;

    public Label Label { get; private set; } = null!;

    public Image IconImage { get; private set; } = null!;

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>The icon before the text, such as a price's currency.</summary>
    public Sprite? Icon
    {
        get => IconImage.Sprite;
        set => IconImage.Shown(value is not null).Sprite = value;
    }

    /// <summary>
    /// How far from the right edge the text and icon keep clear, where a badge stands over the button's end; below the side
    /// margin it changes nothing.
    /// </summary>
    public float EndInset { get; set; }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>Sets the text and the icon, by its sprite's name, at once.</summary>
    public TextButton Show(Caption text, string? icon = null)
    {
        text.ShowOn(Label);
        Icon = icon is null ? null : Kit.Sprite(icon);
        return this;
    }

    protected override void OnCreate()
    {
        // A copy of a button already has its parts.
        if (face is not null)
        {
            return;
        }

        face = Node.Add<Image>();
        Button = Node.Add<Button>();
        content = Kit.Row(Node, "Content", spacing: 6).At(0, 5);
        IconImage = Kit.Icon(content, "Icon", null, IconSize).Shown(false);
        Label = Kit.Heading(content, "Text");
        fitter = Label.Node.Add<ContentFitter>();
        Paint();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var height = Node.Size.Y - 18;
        IconImage.Sized(Math.Min(IconSize, height), Math.Min(IconSize, height));
        Label.Node.Size = Label.Node.Size with { Y = height };
        var right = Math.Max(SideMargin, EndInset);
        content.AnchoredPosition = content.AnchoredPosition with { X = (SideMargin - right) / 2 };
        fitter.MaxWidth = Node.Size.X - SideMargin - right - (IconImage.Node.Active ? IconImage.Node.Size.X + 6 : 0);
    }

    private void Paint()
    {
        if (face is null)
        {
            return;
        }

        (var sprite, Label.OutlineColor) = Style switch
        {
            ButtonStyle.Pay => ("ui_button_blue", Palette.WaterLine),
            ButtonStyle.Danger => ("ui_button_red", Palette.RedLine),
            ButtonStyle.Plain => ("ui_button_gold", Palette.GoldLine),
            ButtonStyle.Spent => ("ui_button_grey", Palette.StoneLine),
            _ => ("ui_button_green", Palette.LeafLine),
        };
        face.Sprite = Kit.Sprite(sprite);
    }
}
