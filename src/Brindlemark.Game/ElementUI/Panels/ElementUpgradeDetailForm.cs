namespace Brindlemark.Game;

/// <summary>The panel over a wonder that grows by use: its progress, its production, and the way to its upgrade.</summary>
public sealed class ElementUpgradeDetailForm : ElementPanel<ElementUpgradeDetailForm>
{
    private const int LastLevel = 999;

    private Label levelText = null!;
    private ProgressBar progressBar = null!;
    private TextButton goUpgrade = null!;
    private Node levelMaxBg = null!;
    private TextButton outPutButton = null!;

    private DRElementWonderItem Row => (DRElementWonderItem)Element.Row;

    public override void Init() => GameEntry.Event.Subscribe<ElementUpgradeEventArgs>(ElementUpgrade, this);

    public void OpenForm(ElementWonderItem item)
    {
        Open(item);
        levelMaxBg.Active = Row.UpdateInfo == LastLevel;
        goUpgrade.Shown(!levelMaxBg.Active).Label.Text = Row.UpgradeCost.ToText();
        levelText.Text = Row.Level.ToText();
        outPutButton.Label.Text = (item.Node.Get<ElementHealthOutputComponent>()?.PowerCost ?? 0).ToText();
        RefreshProgressUI();
    }

    public override void CloseForm()
    {
        if (IsShown && Element.IsOnBoard)
        {
            Element.UnSelect();
        }

        base.CloseForm();
    }

    protected override void Build(Node column)
    {
        var progress = new Node("Progress", column).Sized(PanelKit.Width, 44);
        progressBar = ProgressBar.Create(progress, "progressBar", PanelKit.Width - 26, "ui_bar_gold").At(13, 0);
        levelText = Kit.Heading(Kit.Icon(progress, "Level", "icon_star", 52).At(Anchor.Left, 20, 1).Node, "levelText", fontSize: 20)
            .At(0, -2);
        goUpgrade = Kit.Button(column, nameof(goUpgrade), "", ButtonStyle.Pay, OnOpenUpgradeDetailForm, PanelKit.Width)
            .Show("", "icon_diamond");
        Kit.Icon(goUpgrade.Node, "Up", "icon_up", 44).At(Anchor.Left, 30, 5);
        var top = Kit.Pill(column, nameof(levelMaxBg), 170, "icon_crown");
        top.SetLocalizationText(TextId.TopLevel);
        levelMaxBg = top.Node.Parent!;
        PanelKit.Title(column, TextId.ProduceTitle);
        outPutButton = PanelKit.EnergyButton(column, "OutPutBtn", CollectButtonClicked);
    }

    private void RefreshProgressUI()
    {
        var (gathered, needed) = (Element.CellElementData.curCollectExp, Row.UpgradeEXP);
        progressBar.SetProgress((float)gathered / needed, FormattableString.Invariant($"{gathered}/{needed}"));
    }

    private void ElementUpgrade(ElementUpgradeEventArgs e)
    {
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
