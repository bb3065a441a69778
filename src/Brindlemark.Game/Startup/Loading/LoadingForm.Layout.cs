namespace Brindlemark.Game;

public sealed partial class LoadingForm
{
    private static readonly Vector2 DesignSize = new(Screen.DesignWidth, Screen.DesignHeight);

    private Node picture = null!;
    private Node imgIconBG = null!;
    private FillBar bar = null!;
    private Label txtID = null!;

    protected override void Build()
    {
        picture = Kit.Picture(Node, "Picture", "title_picture").Node.Sized(DesignSize.X, DesignSize.Y);
        picture.Require<Image>().RaycastTarget = true;

        // A reload dims the picture, to tell it from a fresh start.
        imgIconBG = new Node("imgIconBG", Node).Stretch().Add(new Image { Color = Palette.Dim.WithAlpha(0.35f) }).Node;

        var logo = Kit.Heading(Node, "Logo", GeneralConfig.gameName, fontSize: 92).Sized(720, 140).At(Anchor.Top, -190, -120);
        logo.Color = Palette.Gold;

        var bot = new Node("bot", Node).At(Anchor.Bottom, 0, 56);
        Kit.Heading(bot, "txtTips", "Loading...").Sized(400, 40).At(0, 44);
        bar = Kit.Bar(bot, "imgBG", width: 760, height: 36);
        txtID = Kit.Heading(Node, "txtID", fontSize: 15).Sized(600, 24).At(Anchor.BottomLeft, 300 + Kit.ScreenMargin, 18).Aligned(Align.Left);
    }

    private void CoverScreen()
    {
        var scale = Screen.FormSize / DesignSize;
        picture.Scale = Math.Max(scale.X, scale.Y);
    }
}
