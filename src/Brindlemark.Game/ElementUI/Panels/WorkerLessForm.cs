/*
 * Shows the work time a watch has left, as a bar filled by its share of the row's full time and as
 * text.
 */
namespace Brindlemark.Game;

/// <summary>The panel with the time that a pocket watch has left to give.</summary>
public sealed class WorkerLessForm : ElementPanel<WorkerLessForm>
{
    private FillBar slider = null!;

    public void OpenForm(ElementRoleItem watch)
    {
        Open(watch);
        // Bar and text are set on opening; nothing here refreshes them while the panel stays open.
        slider.Value = watch.RemainWorkTime / watch.DrElementRoleItem.CanWorkTime;
        slider.Label.Text = GameEntry.UtilityTools.TimeConversion(watch.RemainWorkTime);
    }

    protected override Vector3 Offset(Element element) => Up(1.5f);

    protected override void Build(Node column)
    {
        PanelKit.Title(column, TextId.WatchTimeLeft);
        slider = Kit.Bar(column, "Slider", PanelKit.Width, "ui_bar_blue", 32);
    }
}
