/*
 * Polls the back key each frame and acts on one open form at most, either closing it or opening
 * the exit prompt.
 */
namespace Brindlemark.Game;

public sealed partial class UtilityToolsComponent
{
    private const int AnswersBackKey = 1;

    protected override void Update()
    {
        // The key also works when no ad manager exists, since the pattern rejects only a video
        // that is showing.
        if (Input.WasPressed(Key.Escape) && GameAdManager.Existing is not { IsShowingVideo: true })
        {
            OnBackKey();
        }
    }

    /// <summary>Closes the topmost form that answers the back key, or offers to quit when that form cannot be closed.</summary>
    private static void OnBackKey()
    {
        // Group depth decides first, so (2, 0) beats (1, 5). With no matching form the result is
        // null.
        var top = GameEntry.UI.OpenForms
            .Where(form => form.Request.BackKeyResponse == AnswersBackKey)
            .MaxBy(form => (form.Group.Depth, form.DepthInGroup));
        if (top is null)
        {
            return;
        }

        Log.Info("back button :" + top.Node.Name);
        if (top is TaskForm or GuiderForm or NewTaskForm)
        {
            OfferExit();
        }
        else
        {
            GameEntry.UI.Close(top);
        }
    }

    private static void OfferExit()
    {
        Log.Info($"TimeLineRunner.Instance.State:{TimeLineRunner.Instance.State}");
        // While a timeline runs, the press has no effect beyond the log.
        if (!TimeLineRunner.Instance.InTimeLine())
        {
            GameEntry.UI.OpenUIForm(UIFormId.ExitTipForm);
        }
    }
}
