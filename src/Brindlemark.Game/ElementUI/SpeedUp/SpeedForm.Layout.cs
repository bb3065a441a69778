/*
 * Builds the speed-up dialog and rearranges its buttons. Build makes the nodes that the rest of
 * the form fills in, and RefreshViewLayout then moves the video button between the shared row and
 * a row of its own. It decides by which buttons are active, so the watch and video buttons must be
 * shown or hidden before it is called.
 */
namespace Brindlemark.Game;

public sealed partial class SpeedForm
{
    private const float Width = 648;
    private const float NormalHeight = 350;

    /// <summary>With the watch and the video both offered, the video takes a row of its own under the other two.</summary>
    private const float ThreeButtonHeight = 417.35f;

    private const float ButtonWidth = 246;

    /// <summary>Below the ribbon, from the panel's top edge.</summary>
    private const float CardTop = 72;

    private const float CardHeight = 140;

    /// <summary>The middle of the button row, from the panel's top edge.</summary>
    private const float RowCentre = NormalHeight - 88;

    private static readonly Vector2 VideoRowSize = new(263, 88);

    private Node bg = null!;
    private Image picture = null!;
    private Label timeText = null!;
    private Node buttons = null!;
    private Node videoRow = null!;
    private TextButton confirmButton = null!;
    private TextButton quickWorkerButton = null!;
    private TextButton adSpeedUpButton = null!;

    protected override void Build()
    {
        bg = Kit.Dialog(Node, Width, NormalHeight, TextId.SpeedUpTitle, Close).Node;
        // The offset is to the card's middle: 72 + 140 / 2 puts it 142 below the panel's top edge,
        // so the card ends at 212.
        var card = Kit.Card(bg, "Card", 560, CardHeight).At(Anchor.Top, 0, -CardTop - (CardHeight / 2));
        var slot = Kit.Slot(card, "Slot", 124, 124).At(Anchor.Left, 76);
        picture = Kit.Icon(slot, "Icon", null, 108);
        Kit.Body(card, "Title", TextId.SpeedUpQuestion, 22).Sized(360, 60).At(70, 30);

        var timeBg = Kit.Picture(card, "TimeBg", "ui_counter").Node.Sized(220, 52).At(70, -32);
        Kit.Icon(timeBg, "Clock", "icon_clock", 74).At(Anchor.Left, 6, 2);
        timeText = Kit.Heading(timeBg, "TimeText", fontSize: 30).Stretch(46, 2, 14, 0);

        buttons = Kit.Row(bg, "Layout").At(Anchor.Top, 0, -RowCentre);
        quickWorkerButton = Kit.Button(
            buttons, "QuickWorkerButton", TextId.SpeedUpByWatch, ButtonStyle.Plain, OnClickCheckQuickWorker, ButtonWidth);
        adSpeedUpButton = VideoOffer.Button(buttons, "AdSpeedUpButton", OnClickAdSpeedUpBtn, ButtonWidth);
        confirmButton = Kit.Button(buttons, "ConfirmButton", "", ButtonStyle.Pay, OnConfirmButtonClick, ButtonWidth);
        videoRow = new Node("igore_layouts", bg).Sized(VideoRowSize.X, VideoRowSize.Y).At(Anchor.Bottom, 0, 60);
    }

    private void RefreshViewLayout()
    {
        var video = adSpeedUpButton.Node;
        // Three buttons of 246 would need 738, more than the panel's width of 648, while any two
        // need 492 and fit in one row.
        if (video.Active && quickWorkerButton.Node.Active)
        {
            bg.Sized(Width, ThreeButtonHeight);
            video.SetParent(videoRow);
            video.Sized(VideoRowSize.X, VideoRowSize.Y).At(0, 0).Scale = 1;
            Layout.Rebuild(videoRow);
        }
        else
        {
            video.Scale = 1;
            video.SetParent(buttons);
            // A sibling index counts within the current parent, so the video has to join the row
            // before it takes the pay button's place there.
            video.SiblingIndex = confirmButton.Node.SiblingIndex;
            video.Sized(ButtonWidth, Kit.ButtonHeight);
            bg.Sized(Width, NormalHeight);
        }

        // Needed in both cases, as the video has either left this row or joined it.
        Layout.Rebuild(buttons);
    }
}
