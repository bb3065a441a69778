/*
 * Builds the form's widgets and keeps those that refreshing, signing in and closing work on later.
 * The lists are filled in order, because the form looks up a card by its day and a prize by its
 * level, both from 0. Both buttons lead to ClickCloseBtn, which signs in or closes as the state
 * demands.
 */
using static Brindlemark.Game.DailyBonusActivity;

namespace Brindlemark.Game;

public sealed partial class DailyBonusForm
{
    private const float BarWidth = 760;
    private const int DayColumns = 3;

    /// <summary>How far the middle of a prize's tip stands over the middle of the prize: 1.2 world units.</summary>
    private const float TipLift = 1.2f * Kit.UnitsPerWorldUnit;

    private static readonly Vector2 DaySize = new(208, 142);

    private readonly List<DailyBonusItem> days = [];
    private readonly List<DailyBonusTickReward> weeks = [];
    private FillBar totalSlider = null!;
    private TextButton determineBtn = null!;
    private TextButton closeBtn = null!;
    private RewardTip tip = null!;
    private BubbleCollector bubble = null!;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 1000, 630, TextId.DailyBonusTitle, ClickCloseBtn).Node;
        BuildWeeks(Kit.Picture(panel, "Weeks", "banner_daily").At(0, 192).Node);
        BuildDays(new Node("Days", panel).At(0, -28));
        Kit.IconButton(panel, "describeBtn", "ui_info", 46, () => GameEntry.UI.OpenUIForm(UIFormId.DailyBonusTipsForm))
            .At(Anchor.BottomLeft, 70, 78);
        Kit.Body(panel, "Hint", TextId.DailyBonusHint).Aligned(Align.Left).Sized(570, 60).At(Anchor.Bottom, -108, 78);
        // Shares its place with closeBtn; ShowButton shows just one of the two.
        determineBtn = Kit.Button(panel, "determineBtn", TextId.DailyBonusSignIn, ButtonStyle.Confirm, ClickCloseBtn, 252)
            .At(Anchor.Bottom, 330, 78);
        closeBtn = Kit.Button(panel, "closeBtn", TextId.DailyBonusClose, ButtonStyle.Plain, ClickCloseBtn, 252).At(Anchor.Bottom, 330, 78);
        tip = RewardTip.Create(panel);
        bubble = BubbleCollector.Create(Node).At(Anchor.BottomRight, -BubbleCollector.Diameter * 0.55f, BubbleCollector.Diameter * 0.6f);
    }

    private void BuildWeeks(Node banner)
    {
        totalSlider = Kit.Bar(banner, "totalSlider", BarWidth).At(-20, -14);
        for (var level = 0; level < LevelCount; level++)
        {
            var week = DailyBonusTickReward.Create(totalSlider.Node, level, ShowRewardsDetail);
            // The marks stand at 190, 380, 570 and 760, where the bar's fill ends once 7, 14, 21
            // and 28 days are signed.
            weeks.Add(week.At(Anchor.Left, BarWidth * (level + 1) / LevelCount));
        }
    }

    private void BuildDays(Node grid)
    {
        var pitch = DaySize + new Vector2(12);
        for (var day = 0; day < DaysPerLevel - 1; day++)
        {
            var (line, column) = Math.DivRem(day, DayColumns);
            days.Add(DailyBonusItem.Create(grid, day, DaySize).At(-352 + (column * pitch.X), (0.5f - line) * pitch.Y));
        }

        // The seventh card is 296 high, two cards and the gap between them, and so spans both
        // lines.
        days.Add(DailyBonusItem.Create(grid, DaysPerLevel - 1, new Vector2(252, pitch.Y + DaySize.Y)).At(330, 0));
    }

    private void ShowRewardsDetail(DailyBonusTickReward week)
    {
        // Names only the first reward of the prize; an empty prize shows no tip.
        if (week.Prize is [var prize, ..])
        {
            var name = LanguageManager.Text(GameEntry.UtilityTools.GetItemNameId(prize.Type, prize.Id));
            tip.Show(week.Node, $"{name} {ActivityKit.Times(prize.Count)}", [], lift: TipLift);
        }
    }
}
