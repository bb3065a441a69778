/*
 * Lays out the pass form: Build makes the fixed frame, and BuildRows fills it with levels when
 * OnOpen meets a new reward list. Ordinary levels stand in the scrolling list along the track bar,
 * while the special level sits on the grand prize stand outside it. Both kinds go into the shared
 * rows list, through which the rest of the form refreshes and unlocks them.
 */
namespace Brindlemark.Game;

public abstract partial class PassForm
{
    private const float ListWidth = 724;
    private const float ListHeight = 384;
    private const float ListY = -76;

    private Label levelText = null!;
    private FillBar scoreBar = null!;
    private Label timeText = null!;
    private ScrollView list = null!;
    private Node scrollBlock = null!;
    /// <summary>
    /// Null until the first BuildRows and replaced by each later one, so a reference to it must not
    /// be kept from one build to the next.
    /// </summary>
    private FillBar trackBar = null!;
    private Node grandPrize = null!;
    private RewardTip tip = null!;
    private BubbleCollector bubble = null!;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 1140, 624, kind.Title, Close).Node;
        BuildHeader(Kit.Picture(panel, "Header", kind.Banner).At(0, 188).Node);
        Kit.Well(panel, "Tracks", 1052, ListHeight).At(0, ListY);
        BuildHead(panel, "FreeHead", kind.Icon, TextId.PassFreeTrack, PassTrack.Free);
        BuildHead(panel, "VipHead", "icon_crown", TextId.PassVipTrack, PassTrack.Vip);
        var view = new Node("List", panel).Sized(ListWidth, ListHeight).At(-28, ListY);
        list = view.Add(new ScrollView { Horizontal = true, Content = new Node("Content", view) { Pivot = Anchor.Left }.At(Anchor.Left) });
        // Covers the list exactly with a clear image. PlayProgress keeps it active while the bar
        // walks, so that dragging does not disturb the scrolling.
        scrollBlock = new Node("ScrollBlock", panel).Sized(ListWidth, ListHeight).At(-28, ListY);
        scrollBlock.Add(new Image { Color = Color.Clear });
        BuildGrandPrize(panel);
        tip = RewardTip.Create(panel);
        // The grand prize and the track's buttons fill the lower corners.
        bubble = BubbleCollector.Create(Node).At(Anchor.TopLeft, BubbleCollector.Diameter * 0.55f, -BubbleCollector.Diameter * 0.55f);
        // Forgetting the level means that the next opening draws the rows at the present level,
        // without a walk.
        GameEntry.Event.Subscribe<MainFormOpenEventArgs>(_ => lastOpenLevel = null, this);
    }

    private void BuildHeader(Node banner)
    {
        Kit.IconButton(banner, "HelpBtn", "ui_info", 46, OpenRules).At(Anchor.Left, 40, -14);
        scoreBar = Kit.Bar(banner, "Score", 340, "ui_bar_gold", 34).At(0, -18);
        Kit.Icon(scoreBar.Node, "Icon", kind.Icon, 72).At(Anchor.Left, -14, 2);
        levelText = Kit.Heading(Kit.Picture(scoreBar.Node, "Level", "ui_medal_on").At(Anchor.Right, 12).Node, "Text").Sized(44, 40);
        timeText = ActivityKit.Clock(banner);
        // The label's parent is moved rather than the label, so the whole clock shifts together.
        timeText.Node.Parent!.At(Anchor.Right, -100, -18);
    }

    private void BuildHead(Node panel, string name, string icon, int title, PassTrack track)
    {
        var head = Kit.Picture(panel, name, track == PassTrack.Vip ? "ui_pennant_vip" : "ui_pennant_free").Node;
        // Uses the same track height as the reward cells, which keeps each pennant level with its
        // track: -76 + 106 = 30 for the free one, -76 - 106 = -182 for the other.
        Kit.Pressable(head.At(-456, ListY + PassItemElement.TrackY(track)), OpenRules);
        var picture = Kit.Icon(head, "Icon", icon, 76).At(0, 22).Node;
        Kit.Heading(head, "Text", title).Sized(96, 32).At(0, -32);
        if (track == PassTrack.Vip)
        {
            ActivityKit.Bobs(picture);
        }
    }

    private void BuildGrandPrize(Node panel)
    {
        grandPrize = Kit.Picture(panel, "Special", "ui_prize_stand").At(432, ListY).Node;
        Kit.Rays(grandPrize, 190);
        Kit.Icon(grandPrize, "Crown", "icon_crown", 64).At(0, 150);
        Kit.Heading(grandPrize, "Des1", TextId.PassGrandPrize, 23).Sized(152, 34).At(0, 104);
        Kit.Heading(grandPrize, "Des", kind.GrandPrizeText, 17).Sized(148, 56).At(0, -134);
    }

    /// <summary>Makes a row for each of the period's levels.</summary>
    private void BuildRows()
    {
        // The special row hangs on the grand prize stand and not in the list, so the rows are
        // destroyed one by one instead of by emptying the list's content.
        rows.ForEach(row => row.Node.Destroy());
        rows.Clear();
        trackBar?.Node.Destroy();
        var ordinary = pass.Rewards.Where(level => !level.IsSpecial).ToList();
        var span = (ordinary.Count + PassProgress.FirstRowWeight) * PassItemElement.Pitch;
        list.Content.Sized(span - (PassItemElement.Pitch / 3), ListHeight);
        var length = PassProgress.BarWidth(ordinary.Count);
        // Placed at half its length, so that its left end meets the left edge of the content.
        trackBar = Kit.Bar(list.Content, "Bar", length).At(Anchor.Left, length / 2);
        foreach (var (index, level) in ordinary.Index())
        {
            // With a pitch of 136, the first row stands at 0.6 * 136 = 81.6 and the second at 1.6
            // * 136 = 217.6.
            var x = (index + PassProgress.FirstRowWeight) * PassItemElement.Pitch;
            rows.Add(PassItemElement.Create(list.Content, level, OnCellTapped).At(Anchor.Left, x));
        }

        // Without a special level the stand is hidden. If several levels were special, only the
        // last would get a row.
        var special = pass.Rewards.LastOrDefault(level => level.IsSpecial);
        grandPrize.Active = special is not null;
        if (special is not null)
        {
            rows.Add(PassItemElement.Create(grandPrize, special, OnCellTapped));
        }
    }

    private void OpenRules() => GameEntry.UI.OpenUIForm(kind.RulesForm);
}
