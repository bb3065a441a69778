/*
 * Builds the jar dialog: the jar on the left, and on the right a column of text, countdown, sale
 * row and button. The pieces are kept in fields that the form's opening code fills, shows or
 * hides, so both offers share one set of nodes. The dialog starts at the buy height and is resized
 * when the form opens.
 */
namespace Brindlemark.Game;

public sealed partial class ElementExtraForm
{
    private const float Width = 570.86f;

    /// <summary>The buy layout has room for the sale's row; the video layout is a little lower.</summary>
    private const float BuyHeight = 482.3942f;

    private const float VideoHeight = 468;

    private Node bg = null!;
    private Image icon = null!;
    private Label descText = null!;
    private FillBar timeBar = null!;
    private TextButton confirmButton = null!;
    private TextButton adButton = null!;
    private Node sale = null!;
    private Label oriCostText = null!;

    protected override void Build()
    {
        // Measured from the dialog's middle, the column runs from -33 to 257. The slot ends at
        // -47, which leaves a gap of 14, and the dialog's edge is at about 285.
        const float ColumnX = 112;
        const float ColumnWidth = 290;
        bg = Kit.Dialog(Node, Width, BuyHeight, TextId.JarTitle, Close).Node;
        var slot = Kit.Slot(bg, "IconBG", 206, 300, golden: true).At(-150, -14);
        Kit.Rays(slot, 206).Color = Color.White;
        // Back, icon and front are added in this order so that the icon lies between the two
        // halves and looks enclosed by the jar.
        var jar = new Node("Jar", slot) { Scale = 0.92f }.At(0, 24);
        Kit.Picture(jar, "Back", "ui_jar_back");
        icon = Kit.Icon(jar, "Icon", null, 116).At(0, -22);
        Kit.Picture(jar, "Front", "ui_jar_front");

        descText = Kit.Body(bg, "Des", fontSize: 20).Sized(ColumnWidth, 96).At(ColumnX, 110);
        var well = Kit.Well(bg, "TimeBg", ColumnWidth, 96).At(ColumnX, 2);
        Kit.Name(well, "Countdown", TextId.JarCountdown, 18).Sized(ColumnWidth - 30, 28).At(0, 24);
        timeBar = Kit.Bar(well, "Slider", ColumnWidth - 76, "ui_bar_blue", 32).At(12, -16);
        Kit.Icon(timeBar.Node, "Clock", "icon_clock", 50).At(Anchor.Left, -6, 2);

        confirmButton = Kit.Button(bg, "ConfirmButton", "", ButtonStyle.Pay, OnConfirmButtonClick, 250).At(ColumnX, -152);
        // It takes the same place as the confirm button, so just one of the two may be shown at a
        // time; OnOpen sees to that.
        adButton = VideoOffer.Button(bg, "AdBtn", OnAdButtonClick, 250).At(ColumnX, -152);
        BuildSale(new Node("Sale", bg).At(ColumnX, -82));
    }

    private void BuildSale(Node row)
    {
        sale = row;
        oriCostText = Kit.Pill(row, "OriCostText", 96, "icon_diamond");
        var pill = oriCostText.Node.Parent!.At(-92, 0);
        // A thin slanted bar that strikes out the old price. It is a child of the pill and so
        // moves with it.
        var stroke = new Node("Stroke", pill) { Rotation = 14 }.Sized(52, 4).At(15, 0);
        stroke.Add(new Image { Color = Palette.Lacking, RaycastTarget = false });
        Kit.Name(row, "TipText1", TextId.JarSaleFirst, 19).Sized(180, 26).At(56, 12).Color = Palette.Lacking;
        Kit.Body(row, "TipText2", TextId.JarSaleOnce, 16).Sized(180, 22).At(56, -12);
    }
}
