/*
 * Sets up the guides when a run starts and decides what becomes of a saved one. InitGuide
 * subscribes the handlers, rebuilds the list of unfinished guides and calls Resume if a guide was
 * saved. Resume deals with some guides by id, then hands over to ResumeAtEnd or ResumeStep, which
 * treats some steps by id and shows the rest through Init_StartGuideStep. A false result from
 * Resume keeps InitGuide from sending the first-entry trigger.
 */
using static Brindlemark.Game.GuideStepId;

namespace Brindlemark.Game;

// The start of a run, and the guide that the last run left unfinished.
public sealed partial class NewUserGuideManager
{
    private const string FirstTaskId = "1001";

    // The steps of the first task's guide that need the task's form, which a restart has closed.
    private const int FirstTaskFormStep = 2;
    private const int LastTaskFormStep = 4;

    private static readonly Vector3 OpeningView = new(20.57072f, 15.84928f, Camera3DManager.Depth);

    public void InitGuide()
    {
        // The handlers come first, since Resume below may itself fire a trigger.
        var events = GameEntry.Event;
        events.Subscribe<TriggerGuiderEventArgs>(OnTrigger);
        events.Subscribe<FinishGuiderStepEventArgs>(OnStepFinish);
        events.Subscribe<MergeElementEventArgs>(OnMerge);
        events.Subscribe<VersionChangeEventArgs>(OnVersionChange);

        SoftGuides.Clear();
        UnFinishGuider.Clear();
        // Soft guides that insist are not marked finished when they start, so they return to this
        // list here.
        UnFinishGuider.AddRange(Tables.Guide.Rows.Select(guide => guide.Id).Except(FinishGuider));
        // Without a saved guide Resume is not called. When it returns false, firstEnterCastle
        // keeps its value.
        if ((CurrentGuideId == 0 || Resume()) && User.firstEnterCastle)
        {
            InitCamera();
            Fire(new TriggerGuiderEventArgs(GuideTrigger.FirstEntry));
            User.firstEnterCastle = false;
        }
    }

    /// <summary>Shows a resumed step again, if it is one that can go on where it stopped.</summary>
    public void Init_StartGuideStep()
    {
        if (CurrentGuideStep is not { } step)
        {
            return;
        }

        // The plot is queued even for a step that is not shown again. A PlotEnded step that starts
        // with CreateElements fails CanBeShownAgain, yet still gets the plot whose end it waits
        // for.
        var waitsForPlot = step.FinishType == StepFinish.PlotEnded || step.Id == MergeFivePlot;
        var isShown = CanBeShownAgain(step);
        if (isShown)
        {
            HoldBoard(step);
            // The camera move is queued before the plot, in the same order as in SwitchGuideStep.
            QueueCameraMove(step);
        }

        if (waitsForPlot)
        {
            QueuePlot(step);
        }

        if (isShown)
        {
            ShowAgain(step);
        }
    }

    private static void InitCamera() => MessageDispatcher.Instance().SendMessage(
        PlotEvents.CameraMove, new CameraMoveEventArgs(OpeningView, 0, CameraorthographicType.Near, SetCamDesPos: true, SetCamSize: true));

    /// <summary>
    /// The named steps pass whatever their types. Any other step must pass both tests, because
    /// ShowAgain runs the start action again and CreateElements, for one, would put its elements
    /// down twice.
    /// </summary>
    private static bool CanBeShownAgain(DRGuideStep step) =>
        step.Id is ToolMerge or MergeFivePlot or MergeFiveLineUp or MergeFive or MergeFiveDone or MergeAtCell or CollectProp
        || step is
        {
            FinishType: not (StepFinish.Merged or StepFinish.Action or StepFinish.ShopListRefreshed),
            StartEventType: StepAction.None or StepAction.CheckArea,
        };

    private void ShowAgain(DRGuideStep step)
    {
        FinishGuideAtLastStep();
        // This step gets its form back without running its start action again.
        if (step.Id != MergeFivePlot)
        {
            GuideSetting();
        }

        // A step that has ended at once has queued its successor by itself.
        if (CurrentGuideStep == step)
        {
            GuiderForm.Open(step, keepProfile: true);
        }
    }

    /// <summary>Takes up the saved guide; false when the start-up has nothing more to do.</summary>
    private bool Resume()
    {
        // From index 5 on the guide is dropped, and the trigger of the finished first task is sent
        // again in its place.
        if (CurrentGuideId == GuideId.FirstTask && CurrentStep > LastTaskFormStep)
        {
            ClearCurrentGuide();
            Fire(new TriggerGuiderEventArgs(GuideTrigger.TaskFinished, FirstTaskId));
            return false;
        }

        if (Tables.Guide.Find(CurrentGuideId) is not { } guide)
        {
            return false;
        }

        MakeCurrent(guide);
        switch (guide.Id)
        {
            case GuideId.FirstMerge:
                CurrentStep = 0;
                break;
            case GuideId.FirstTask when CurrentStep >= FirstTaskFormStep:
                // Goes to index 1 and ends that step, so that Advance runs its end action and
                // shows index 2. A save at index 2, 3 or 4 thus goes on from the form's first
                // step.
                GoToStep(FirstTaskFormStep - 1);
                GuideStepFinish();
                break;
            case GuideId.StoryBeat or GuideId.FirstEnergy or GuideId.PocketWatch or GuideId.ActivityArea
                or GuideId.MagicHammer or GuideId.SpendWonderPoints:
                EndResumedGuide(guide);
                // The id comes from the row, as the current guide has just been cleared.
                FinishGuide(guide.Id);
                return false;
            case GuideId.WonderPoints:
                // Nothing is announced or marked finished, so a guide not yet finished stays in
                // the unfinished list.
                ClearCurrentGuide();
                return false;
            case GuideId.FirstArea when CurrentStep == 0:
                SwitchGuideStep(isStart: false);
                return false;
        }

        return IsOnLastStep ? ResumeAtEnd(guide) : ResumeStep(guide);
    }

    private bool ResumeAtEnd(DRGuide guide)
    {
        // In a guide of five steps this goes to index 4, and Advance then reaches 5 and ends the
        // guide with its rewards. A guide already marked finished skips this, so its last end
        // action does not run twice.
        if (!IsCurrentGuideFinished)
        {
            GoToStep(CurrentGuideSteps.Length - 1);
            GuideStepFinish();
        }

        EndResumedGuide(guide);
        return true;
    }

    private bool ResumeStep(DRGuide guide)
    {
        if (GoToStep(CurrentStep).Id is OpenShop or OpenSecondShop)
        {
            GoToStep(0);
        }

        // Read again, since the step may just have been changed to the first; the cases below then
        // judge that one.
        var step = CurrentGuideStep!;
        switch (step.Id)
        {
            case ShopList or ShopBuy or ShopClose or ShopBubbleAppears or SecondShopList or SecondShopBuy or SecondShopClose:
                // These steps take place around a shop visit that the restart has cut off, so the
                // guide runs again from its first step.
                CurrentStep = 0;
                SwitchGuideStep(isStart: false);
                return false;
            case OpenOrders or FirstOrder:
                GoToStep(0);
                return false;
            case TapShopBubble or TapWonder or StartWonder or WonderStarted or WonderProducing or FreeSpeedUp:
                // The case breaks rather than returns, so the start still reaches the camera check
                // below.
                EndResumedGuide(guide);
                break;
            case MergeProps:
                GoToStep(0);
                break;
            // The task is already done, so the step is ended here instead of waiting for it.
            case FinishTask when TaskManager.Instance.FinishTaskIdList.Contains(CellText.Int(step.FinishParameter)):
                GuideStepFinish();
                ClearCurrentGuide();
                break;
            // With a tool already in hand the step has nothing left to ask for, and the next one
            // is shown.
            case CollectTool when User.tool > 0:
                GuideStepFinish();
                break;
        }

        // The opening's guide looks where the island begins, and so does a start whose resumed lesson has just ended.
        Init_StartGuideStep();
        if (CurrentGuideId is 0 or GuideId.Opening)
        {
            InitCamera();
        }

        return true;
    }

    /// <summary>Announces the guide's end, to carry the chain of guides over the restart, but pays only what is still due.</summary>
    private void EndResumedGuide(DRGuide guide)
    {
        // The finished flag is read before the guide is cleared. A repeat still fires the unlock
        // and trigger events, but skips the experience and the first task's finish.
        GuiderFinishEvent(guide.Id, isRepeat: IsCurrentGuideFinished);
        ClearCurrentGuide();
    }
}
