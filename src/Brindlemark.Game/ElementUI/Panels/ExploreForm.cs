/*
 * Offers the one action that suits the element: production for a workshop, removal for a plant or
 * a crop. OpenForm looks up the output row to learn the cost and time, then shows either the
 * energy button or the free one. Both buttons lead to OnExploreButtonClick, which acts by the
 * element's type. The watch's button does the same and then uses a pocket watch on the element.
 */
namespace Brindlemark.Game;

/// <summary>The panel that sets a workshop to work, or clears a withered plant or crop away.</summary>
public sealed class ExploreForm : ElementPanel<ExploreForm>
{
    private const float WorkshopDrop = 1.5f;

    private Label titleText = null!;
    private Label timeText = null!;
    private TextButton exploreButton = null!;
    private TextButton exploreFreeButton = null!;
    private TextButton watchCollectButton = null!;

    public void OpenForm(Element element)
    {
        Open(element);
        var isWorkshop = element is ElementFunctionBuliding;
        var output = Tables.ElementOutput.Find(OutputIdOf(element.Row));
        // No output row counts as a cost of 0. A cost of 5 shows the title and the energy button
        // marked 5; a cost of 0 hides both and shows the free button, which carries the action's
        // name itself.
        var cost = output?.EnergyAt() ?? 0;
        var action = isWorkshop ? TextId.ExploreTitle : TextId.RemoveTitle;

        titleText.Shown(cost > 0).SetLocalizationText(action);
        // The parent is switched, not the label, so that the whole time row goes. Removal shows no
        // time.
        timeText.Node.Parent!.Active = isWorkshop && output is not null;
        timeText.Text = GameEntry.UtilityTools.TimeConversion(output?.SecondsAt() ?? 0);
        exploreButton.Shown(cost > 0).Label.Text = cost.ToText();
        exploreFreeButton.Shown(cost <= 0).Show(action);
        watchCollectButton.OfferWatch(isWorkshop);
    }

    /// <summary>A workshop's panel stands 1.5 under its picture's top, any other 1 under it when the element is wide.</summary>
    protected override Vector3 Offset(Element element) =>
        Up(element is ElementFunctionBuliding ? Top(element) - WorkshopDrop : TopOfWide(element));

    protected override void Build(Node column)
    {
        column.Require<PanelFrame>().VerticalPadding = 25;
        titleText = PanelKit.Title(column);
        timeText = PanelKit.Time(column);
        exploreButton = PanelKit.EnergyButton(column, "Button", OnExploreButtonClick);
        exploreFreeButton = Kit.Button(column, "FreeBtn", "", ButtonStyle.Confirm, OnExploreButtonClick, PanelKit.Width);
        watchCollectButton = PanelKit.WatchButton(column, OnWatchCollectButtonClick);
    }

    /// <summary>
    /// A workshop's row reaches its output through the buildings table, by Wonder and then Product,
    /// while plants and crops name their removal output directly. Other rows give 0.
    /// </summary>
    private static int OutputIdOf(ElementRow row) => row switch
    {
        DRElementItem item => Tables.ElementFunctionBuliding[item.Wonder].Product,
        DRElementPlant plant => plant.RemoveId,
        DRElementCrop crop => crop.RemoveId,
        _ => 0,
    };

    /// <summary>
    /// Each cast gives null for an element of another type, so only the call that fits the element
    /// runs.
    /// </summary>
    private void OnExploreButtonClick()
    {
        (Element as ElementFunctionBuliding)?.Produce(continueProduce: false);
        (Element as ElementPlant)?.Remove();
        (Element as ElementCrop)?.Remove();
        CloseForm();
    }

    private void OnWatchCollectButtonClick()
    {
        // The watch is fetched before anything starts, so without one the press does nothing.
        // Production has to be under way before the watch is used on it.
        if (ElementGenerator.Instance.GetTimeWatch() is { } watch)
        {
            OnExploreButtonClick();
            watch.UsePocketWatch(Element);
        }
    }
}
