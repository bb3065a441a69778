/*
 * Shows a wonder's gathered experience, its level, the energy cost of producing and the diamond
 * cost of upgrading. Build makes one set of controls, and OpenForm switches them between two
 * looks: a box with a tail and an upgrade button, or a crowned picture at the last level. While
 * the panel is open, upgrade events for its element redraw the bar. The production button runs the
 * wonder's own callback, and the upgrade button opens the upgrade form.
 */
namespace Brindlemark.Game;

/// <summary>The panel over a wonder that grows by use: its progress, its production, and the way to its upgrade.</summary>
public sealed class ElementUpgradeDetailForm : ElementPanel<ElementUpgradeDetailForm>
{
    /// <summary>
    /// Compared with the row's UpdateInfo, not with its Level: a row holding this value has no
    /// further upgrade to offer.
    /// </summary>
    private const int LastLevel = 999;
    private const float Rise = 2;
    private const float Width = PanelKit.Width + 40;

    /// <summary>The box reaches from under the production button to over the bar, so its middle stands above the panel's.</summary>
    private const float BoxHeight = 300;

    private const float BoxRise = 30;
    private const float ProgressAt = 138;
    private const float UpgradeAt = 78;

    /// <summary>Where the title and the production button stand, in an upgradable item's panel and in a last level's.</summary>
    private static readonly (float Title, float Button) Upgradable = (22, -68);

    private static readonly (float Title, float Button) Last = (60, -30);

    private Image background = null!;
    private Node tail = null!;
    private Label titleText = null!;
    private Label levelText = null!;
    private ProgressBar progressBar = null!;
    private TextButton goUpgrade = null!;
    private Node levelMaxBg = null!;
    private TextButton outPutButton = null!;

    /// <summary>
    /// Readable only after Open has set the element, and only for an element whose row is a
    /// wonder's; otherwise it throws.
    /// </summary>
    private DRElementWonderItem Row => (DRElementWonderItem)Element.Row;

    public override void Init() => GameEntry.Event.Subscribe<ElementUpgradeEventArgs>(ElementUpgrade, this);

    public void OpenForm(ElementWonderItem item)
    {
        // Has to come first: it builds the controls on the first opening and sets the element that
        // Row reads.
        Open(item);
        var isLast = Row.UpdateInfo == LastLevel;
        levelMaxBg.Active = isLast;
        // Only the image is disabled, not its node, because the title and buttons are children of
        // that node and would vanish with it.
        background.Enabled = tail.Active = !isLast;
        var (title, button) = isLast ? Last : Upgradable;
        titleText.Node.At(0, title);
        outPutButton.Node.At(0, button);
        goUpgrade.Shown(!isLast).Label.Text = Row.UpgradeCost.ToText();
        levelText.Text = Row.Level.ToText();
        // A wonder without an output component shows a cost of 0.
        outPutButton.Label.Text = (item.Node.Get<ElementHealthOutputComponent>()?.PowerCost ?? 0).ToText();
        RefreshProgressUI();
    }

    public override void CloseForm()
    {
        // Tested before the base hides the panel, as IsShown is false from then on. When the panel
        // closes because its element has left the board, there is no selection to take off, so
        // UnSelect is skipped.
        if (IsShown && Element.IsOnBoard)
        {
            Element.UnSelect();
        }

        base.CloseForm();
    }

    protected override Vector3 Offset(Element element) => Up(Rise);

    protected override void Build(Node column)
    {
        background = column.Require<Image>();
        tail = column.Find("Tail")!;
        // The content goes down by the same 30 that the column goes up, so the heights given to
        // the rows below count from the panel's middle, not from the box's.
        var content = column.Require<PanelFrame>().Unlaid(Width, BoxHeight).At(0, -BoxRise);
        column.At(0, BoxRise);

        // At the last level its own picture stands behind the title and the button instead of the box.
        levelMaxBg = Kit.Picture(content, nameof(levelMaxBg), "ui_speech").Sized(Width, 250).At(0, 55).Node;
        var top = Kit.Pill(levelMaxBg, "TopLevel", 170, "icon_crown");
        top.SetLocalizationText(TextId.TopLevel);
        top.Node.Parent!.At(0, 41);

        var progress = new Node("Progress", content).Sized(PanelKit.Width, 44).At(0, ProgressAt);
        progressBar = ProgressBar.Create(progress, "progressBar", PanelKit.Width - 26, "ui_bar_gold").At(13, 0);
        levelText = Kit.Heading(Kit.Icon(progress, "Level", "icon_star", 52).At(Anchor.Left, 20, 1).Node, "levelText", fontSize: 20)
            .At(0, -2);
        goUpgrade = Kit.Button(content, nameof(goUpgrade), "", ButtonStyle.Pay, OnOpenUpgradeDetailForm, PanelKit.Width)
            .Show("", "icon_diamond");
        goUpgrade.Node.At(0, UpgradeAt);
        Kit.Icon(goUpgrade.Node, "Up", "icon_up", 44).At(Anchor.Left, 30, 5);
        titleText = PanelKit.Title(content, TextId.ProduceTitle);
        outPutButton = PanelKit.EnergyButton(content, "OutPutBtn", CollectButtonClicked);
    }

    private void RefreshProgressUI()
    {
        var (gathered, needed) = (Element.CellElementData.curCollectExp, Row.UpgradeEXP);
        // The cast comes before the division to keep the fraction: 30 of 120 fills the bar to
        // 0.25. The invariant format keeps the text the same in every culture.
        progressBar.SetProgress((float)gathered / needed, FormattableString.Invariant($"{gathered}/{needed}"));
    }

    private void ElementUpgrade(ElementUpgradeEventArgs e)
    {
        // The subscription made in Init lasts while the panel is hidden and hears of every
        // element's upgrade, so events for others, or with nothing showing, are dropped here.
        if (IsShown && e.Element == Element)
        {
            RefreshProgressUI();
        }
    }

    private void CollectButtonClicked()
    {
        ((ElementWonderItem)Element).UpGradeDetailCallback();
        CloseForm();
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, "UpgradeForm|upgrade"));
    }

    private void OnOpenUpgradeDetailForm()
    {
        GameEntry.UI.OpenUIForm(UIFormId.ElementUpgradeForm, Element);
        CloseForm();
    }
}
