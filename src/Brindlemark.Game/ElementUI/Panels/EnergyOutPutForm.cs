/*
 * Offers to start an element's production for energy, and to finish it with a pocket watch when
 * the player has one. OpenForm ties the panel to one output component and listens for changes in
 * the number of watches; CloseForm stops listening. Each change runs ResetLayout, which resizes
 * the box and moves its contents while the panel stays open. The watch's button starts production
 * through the ordinary button's handler before it uses the watch.
 */
namespace Brindlemark.Game;

/// <summary>The panel that starts a plant's or a wonder's production for energy.</summary>
public sealed class EnergyOutPutForm : ElementPanel<EnergyOutPutForm>
{
    private const float Width = PanelKit.Width + 40;
    private const float Height = 168;
    private const float HeightWithWatch = 235;

    /// <summary>Where the title and the buttons' root stand in the box without the watch's button, and with it.</summary>
    private static readonly (Vector2 Title, Vector2 Content) Plain = (new(0, 50), Vector2.Zero);

    /// <summary>
    /// The title moves with the content, so it stands at 40 + 41 = 81 in place of 50. The buttons,
    /// built at -28 and -98, come to 13 and -57.
    /// </summary>
    private static readonly (Vector2 Title, Vector2 Content) WithWatch = (new(0, 40), new(0, 41));

    private ElementHealthOutputComponent output = null!;
    private Node bgTransform = null!;
    private Node rootContentTransform = null!;
    private Label title = null!;
    private TextButton outPutButton = null!;
    private TextButton watchCollectButton = null!;

    public void OpenForm(ElementHealthOutputComponent component)
    {
        // Drops the handler of an earlier opening. Without this, opening twice in a row would
        // subscribe ResetLayout twice, and one close would remove only one of them.
        CloseForm();
        output = component;
        Open(component.Node.Require<Element>());
        outPutButton.Label.Text = component.PowerCost.ToText();
        ResetLayout();
        ElementGenerator.Instance.WatchCountChange += ResetLayout;
    }

    public override void CloseForm()
    {
        // Existing may be null, and then there is nothing to unsubscribe from. Removing a handler
        // that was not added does nothing, so closing a panel that is not open is harmless.
        ElementGenerator.Existing?.WatchCountChange -= ResetLayout;
        base.CloseForm();
    }

    protected override Vector3 Offset(Element element) => Up(TopOfWide(element));

    protected override void Build(Node column)
    {
        bgTransform = column;
        rootContentTransform = column.Require<PanelFrame>().Unlaid(Width, Height);
        title = PanelKit.Title(rootContentTransform, TextId.ProduceTitle);
        outPutButton = PanelKit.EnergyButton(rootContentTransform, "OutPutBtn", OnOutPutButtonClick).At(0, -28);
        watchCollectButton = PanelKit.WatchButton(rootContentTransform, OnWatchCollectButtonClick).At(0, -98);
    }

    /// <summary>The watch's button shows under the other while the player has a pocket watch, in a box that grows for it.</summary>
    private void ResetLayout()
    {
        watchCollectButton.OfferWatch();
        var withWatch = watchCollectButton.Node.Active;
        var (titleAt, contentAt) = withWatch ? WithWatch : Plain;
        title.Node.At(titleAt.X, titleAt.Y);
        rootContentTransform.At(contentAt.X, contentAt.Y);
        bgTransform.Size = bgTransform.Size with { Y = withWatch ? HeightWithWatch : Height };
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
        // CouldProduct is asked first, so that no watch is spent on production that cannot start.
        // If either test fails, the panel stays open and nothing happens.
        if (output.CouldProduct() && ElementGenerator.Instance.GetTimeWatch() is { } watch)
        {
            OnOutPutButtonClick();
            // The handler above has closed the panel, but closing only hides it: Element still
            // holds the one it was opened for.
            watch.UsePocketWatch(Element);
        }
    }
}
