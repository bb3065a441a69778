namespace Brindlemark.Game;

public sealed partial class SpeedForm
{
    private const float NarrowWidth = 648;
    private const float WideWidth = 860;
    private const float Height = 420;
    private const float ButtonWidth = 246;

    private Node bg = null!;
    private Image picture = null!;
    private Label timeText = null!;
    private TextButton confirmButton = null!;
    private TextButton quickWorkerButton = null!;
    private TextButton adSpeedUpButton = null!;

    protected override void Build()
    {
        bg = Kit.Dialog(Node, NarrowWidth, Height, TextId.SpeedUpTitle, Close).Node;
        var card = Kit.Card(bg, "Card", 560, 204).At(0, 36);
        var slot = Kit.Slot(card, "Slot", 180, 180).At(Anchor.Left, 102);
        picture = Kit.Icon(slot, "Icon", null, 156);
        Kit.Body(card, "Title", TextId.SpeedUpQuestion, 22).Sized(330, 84).At(96, 42);

        var timeBg = Kit.Picture(card, "TimeBg", "ui_counter").Node.Sized(220, 52).At(106, -42);
        Kit.Icon(timeBg, "Clock", "icon_clock", 74).At(Anchor.Left, 6, 2);
        timeText = Kit.Heading(timeBg, "TimeText", fontSize: 30).Stretch(46, 2, 14, 0);

        var buttons = Kit.Row(bg, "Layout").At(Anchor.Bottom, 0, 88);
        quickWorkerButton = Kit.Button(
            buttons, "QuickWorkerButton", TextId.SpeedUpByWatch, ButtonStyle.Plain, OnClickCheckQuickWorker, ButtonWidth);
        adSpeedUpButton = VideoOffer.Button(buttons, "AdSpeedUpButton", OnClickAdSpeedUpBtn, ButtonWidth);
        confirmButton = Kit.Button(buttons, "ConfirmButton", "", ButtonStyle.Pay, OnConfirmButtonClick, ButtonWidth);
    }

    private void RefreshViewLayout() =>
        bg.Sized(adSpeedUpButton.Node.Active && quickWorkerButton.Node.Active ? WideWidth : NarrowWidth, Height);
}
