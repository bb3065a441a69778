/*
 * Builds the fixed parts of the daily task form once: the dialog, the countdown, the five-day
 * strip, the scrolling list and the notice that takes the list's place when all is done. Build
 * fills the fields that the form's other half uses from OnOpen onwards, so it has to run first.
 * Rows and prizes are not made here but filled in at each refresh.
 */
namespace Brindlemark.Game;

public sealed partial class DailyTaskForm
{
    private const float ListWidth = 880;
    /// <summary>
    /// FindRow also takes this as the visible height when it works out how far to scroll. Seven
    /// rows of 82 with six gaps of 4 need 598, so a full day has to scroll.
    /// </summary>
    private const float ListHeight = 312;
    private const float ListY = -88;
    private const float RowSpacing = 4;
    private const float DayPitch = 180;

    private readonly List<DailyTrackDay> days = [];
    private ScrollView todayTaskScroll = null!;
    private Node noTaskRoot = null!;
    private Label refreshTimeText = null!;
    private BubbleCollector bubble = null!;
    private TextBestFit titleFit = null!;

    protected override void Build()
    {
        var frame = Kit.Dialog(Node, 960, 630, TextId.DailyTaskTitle, Close, closeOnDim: true);
        var panel = frame.Node.At(100, -16);
        panel.Child("TitleBG").Sized(480, 104);
        titleFit = TextBestFit.On(frame.Title, maxWidth: 280);
        Kit.Portrait(Node, "portrait_charles", 410).At(Anchor.Bottom, -668, 0);

        Kit.IconButton(panel, "detailBtn", "ui_info", 46, () => GameEntry.UI.OpenUIForm(UIFormId.DailyTaskIntroduceForm)).At(-410, 240);
        Kit.Body(panel, "TimeHead", TextId.DailyTaskNextIn, 17).Sized(220, 26).At(164, 234).Aligned(Align.Right);
        refreshTimeText = Kit.Pill(panel, "Countdown", 136, "icon_clock");
        refreshTimeText.Node.Parent!.At(364, 236);
        BuildStrip(new Node("Strip", panel).At(0, 140));

        Kit.Well(panel, "ListBack", ListWidth + 4, ListHeight + 8).At(0, ListY);
        todayTaskScroll = Kit.Scroller(panel, "List", ListWidth, ListHeight, spacing: RowSpacing).At(0, ListY);
        // Shares the list's place; the refresh leaves the list empty whenever it shows this node.
        noTaskRoot = new Node("NoTask", panel).At(0, ListY);
        Kit.Rays(noTaskRoot, 240).At(0, 34);
        Kit.Icon(noTaskRoot, "Icon", "icon_sun", 140).At(0, 34);
        Kit.Name(noTaskRoot, "Text", TextId.DailyTaskAllDone, 24).Sized(780, 64).At(0, -96);

        Kit.Body(panel, "Tip", TextId.DailyTaskHint, 17).Sized(820, 28).At(0, -269).Color = Palette.SoftText;
        bubble = BubbleCollector.Create(Node).At(-510, 170);
    }

    private void BuildStrip(Node strip)
    {
        var count = DailyTaskTemplate.FixTaskIds.Count;
        for (var day = 0; day < count; day++)
        {
            // Centres the strip on zero: with five days the places are -360, -180, 0, 180 and 360.
            // Each arrow stands 90 to the left of its day, and the first day hides its own.
            var x = (day - (count - 1) / 2f) * DayPitch;
            Kit.Icon(strip, "Arrow", "icon_right", 32).At(x - DayPitch / 2, 0).Shown(day > 0);
            // The list must stay in day order, because the form pairs it with the track's quests
            // by position.
            days.Add(new DailyTrackDay(strip, day + 1));
            days[day].Node.At(x, 0);
        }
    }
}
