namespace Brindlemark.Game;

/// <summary>The panel that starts a plant's or a wonder's production for energy.</summary>
public sealed class EnergyOutPutForm : ElementPanel<EnergyOutPutForm>
{
    private const float Height = 168;
    private const float HeightWithWatch = 235;

    private ElementHealthOutputComponent output = null!;
    private PanelFrame frame = null!;
    private TextButton outPutButton = null!;
    private TextButton watchCollectButton = null!;

    public void OpenForm(ElementHealthOutputComponent component)
    {
        CloseForm();
        output = component;
        Open(component.Node.Require<Element>());
        outPutButton.Label.Text = component.PowerCost.ToText();
        ResetLayout();
        ElementGenerator.Instance.WatchCountChange += ResetLayout;
    }

    public override void CloseForm()
    {
        ElementGenerator.Existing?.WatchCountChange -= ResetLayout;
        base.CloseForm();
    }

    protected override void Build(Node column)
    {
        frame = column.Require<PanelFrame>();
        PanelKit.Title(column, TextId.ProduceTitle);
        outPutButton = PanelKit.EnergyButton(column, "OutPutBtn", OnOutPutButtonClick);
        watchCollectButton = PanelKit.WatchButton(column, OnWatchCollectButtonClick);
    }

    private void ResetLayout()
    {
        watchCollectButton.OfferWatch();
        frame.Height = watchCollectButton.Node.Active ? HeightWithWatch : Height;
    }

    private void OnOutPutButtonClick()
    {
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, "EnergyOutPutForm|OutPutBtn"));
        Element.UnSelect();
        output.StartProduct(ElementHealthOutputComponent.RequestedTime);
        CloseForm();
    }

    private void OnWatchCollectButtonClick()
    {
        if (output.CouldProduct() && ElementGenerator.Instance.GetTimeWatch() is { } watch)
        {
            OnOutPutButtonClick();
            watch.UsePocketWatch(Element);
        }
    }
}
