/*
 * Builds the loading screen's nodes and fits its picture to the screen. Build fills the node
 * fields, which are null until then, so it must run before the form opens, updates or closes. The
 * opening code then resets the bar, marker and dimming, and calls CoverScreen, as does each
 * update.
 */
namespace Brindlemark.Game;

public sealed partial class LoadingForm
{
    private const float BarWidth = 1090;
    /// <summary>
    /// Half the width to the left of the centre: -1090 / 2 = -545.
    /// </summary>
    private const float PointX = -BarWidth / 2;
    /// <summary>
    /// Also the resting height from which AdjustBottom lifts the block.
    /// </summary>
    private const float BottomHeight = 56;

    private static readonly Vector2 DesignSize = new(Screen.DesignWidth, Screen.DesignHeight);

    private Node picture = null!;
    private Node imgIconBG = null!;
    private FillBar bar = null!;
    private Label txtID = null!;
    private Label txtOtherID = null!;
    private Node bot = null!;
    private Node imgPoint = null!;

    protected override void Build()
    {
        picture = Kit.Picture(Node, "Picture", "title_picture").Node.Sized(DesignSize.X, DesignSize.Y);
        picture.Require<Image>().RaycastTarget = true;

        // A reload dims the picture, to tell it from a fresh start.
        imgIconBG = new Node("imgIconBG", Node).Stretch().Add(new Image { Color = Palette.Dim.WithAlpha(0.35f) }).Node;

        BuildLogo(new Node("Logo", Node) { Rotation = 3 }.At(Anchor.Top, -250, -112));

        bot = new Node("bot", Node).At(Anchor.Bottom, 0, BottomHeight);
        Kit.Heading(bot, "txtTips", "Loading...").Sized(400, 40).At(0, 44);
        bar = Kit.Bar(bot, "imgBG", width: BarWidth, height: 36);

        // The marker stands where the bar begins.
        imgPoint = Kit.Icon(bot, "imgPoint", "icon_crown", 30).Node.At(PointX, 0);
        // Half of the 600 width is 300, so the right-aligned text ends at the screen margin.
        txtID = Kit.Heading(Node, "txtID", fontSize: 15).Sized(600, 24).At(Anchor.BottomRight, -300 - Kit.ScreenMargin, 18);
        txtID.Align = Align.Right;
        txtOtherID = Kit.Heading(Node, "txtOtherID", fontSize: 15).Sized(600, 24).At(Anchor.BottomRight, -300 - Kit.ScreenMargin, 40);
        txtOtherID.Align = Align.Right;
    }

    private static void BuildLogo(Node logo)
    {
        // The same name twice: the red copy sits 8 lower and shows as an edge beneath the gold
        // one.
        AddLettering("Edge", Palette.RedLine, Palette.RedLine, y: -8);
        AddLettering("Face", Palette.Gold, Palette.GoldLine, y: 0);
        Kit.Icon(logo, "Crown", "icon_crown", 76).At(-282, 56).Node.Rotation = 16;

        void AddLettering(string name, Color face, Color outline, float y)
        {
            var label = Kit.Heading(logo, name, GeneralConfig.gameName, fontSize: 92).Sized(720, 140).At(0, y);
            (label.Color, label.OutlineColor) = (face, outline);
        }
    }

    private void CoverScreen()
    {
        var scale = Screen.FormSize / DesignSize;
        // The larger ratio leaves no gap: at 1.25 times the design width and 1 times its height,
        // the scale is 1.25 and the picture's height overflows.
        picture.Scale = Math.Max(scale.X, scale.Y);
    }
}
