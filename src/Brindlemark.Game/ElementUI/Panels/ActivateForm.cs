/*
 * Shows how long a locked element still has to wait, with a button that starts the unlocking and,
 * when offered, one that uses a pocket watch. OpenForm fills the controls, then fits the frame's
 * height and position to whether the watch's button is showing. Either button closes the panel.
 */
namespace Brindlemark.Game;

/// <summary>The panel over a locked element: it starts the unlocking, or puts the pocket watch to it.</summary>
public sealed class ActivateForm : ElementPanel<ActivateForm>
{
    private const float Height = 160;
    private const float HeightWithWatch = 220;
    private const float Rise = 2.9f;
    private const float RiseWithWatch = 3.9f;

    private PanelFrame frame = null!;
    private Label timeText = null!;
    private TextButton workerButton = null!;

    public void OpenForm(Element element)
    {
        Open(element);
        timeText.Text = GameEntry.UtilityTools.TimeConversion(element.GetRemainLockTime());
        workerButton.OfferWatch();
        frame.Height = workerButton.Node.Active ? HeightWithWatch : Height;
        // Open has already placed the panel, but before the watch's button was settled for this
        // element. Offset depends on that button, 3.9 up with it and 2.9 without, so the panel is
        // placed again.
        ResetPosition();
    }

    protected override Vector3 Offset(Element element) => Up(workerButton.Node.Active ? RiseWithWatch : Rise);

    protected override void Build(Node column)
    {
        frame = column.Require<PanelFrame>();
        PanelKit.Title(column, TextId.ActivateTitle);
        timeText = PanelKit.Time(column);
        Kit.Button(column, "Button", "", ButtonStyle.Confirm, OnActivateButtonClick, PanelKit.Width).Show(TextId.Activate, "icon_unlock");
        workerButton = PanelKit.WatchButton(column, OnWorkerButtonClick);
    }

    private void OnActivateButtonClick()
    {
        Element.Activate();
        QuestMessages.Send(QuestMessages.UseWorker);
        Element.UnSelect();
        CloseForm();
    }

    private void OnWorkerButtonClick()
    {
        ElementGenerator.Instance.GetTimeWatch()?.UsePocketWatch(Element);
        CloseForm();
    }
}
