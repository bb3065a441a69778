namespace Brindlemark.Game;

// A hard guide from one step to the next, and its end.
public sealed partial class NewUserGuideManager
{
    /// <summary>The zoom of a step that looks at the place of its guide's trigger.</summary>
    private const float TriggerViewSize = 5;

    /// <summary>After a restart, the elements that a task takes need a moment to stand on the board.</summary>
    private const float BoardReadySeconds = 0.1f;

    private static UIFormStateManger PopUps => UIFormStateManger.Instance;

    /// <summary>Shows the step at the saved index; with <paramref name="isStart"/> it is the first and opens the guide form.</summary>
    public void SwitchGuideStep(bool isStart)
    {
        if (CurrentStep >= CurrentGuideSteps.Length)
        {
            return;
        }

        ClosePanels();
        var step = GoToStep(CurrentStep);
        HoldBoard(step);
        if (isStart)
        {
            PopUps.PushState(UIFormStateType.OpenGuiderUIFormState, new GuiderStepEventArgs(step));
        }

        QueueCameraMove(step);
        QueuePlot(step);
        FinishGuideAtLastStep();
        GuideSetting();
        SaveGuideData();
    }

    /// <summary>Tells the running guides that something has been done.</summary>
    /// <param name="type">A <see cref="StepFinish"/>.</param>
    public void FinishGuideStep(int type, string param)
    {
        if (CurrentGuideStep is { } step && step.FinishType == type)
        {
            if (IsGuide30 && IsOnLastStep)
            {
                FinishGuide(GuideId.WonderPoints);
            }

            if (StepFinish.TakesAnyParameter(type) || step.FinishParameter.Contains(param, StringComparison.Ordinal))
            {
                GuideStepFinish();
            }
        }

        FinishSoftGuides(type, param);
    }

    public void FinishCurrentGuideStep()
    {
        if (CurrentGuideStep is { } step)
        {
            FinishGuideStep(step.FinishType, step.FinishParameter);
        }
    }

    /// <summary>Ends the current step. A guide that fails on the way is dropped for good, so that it cannot lock the game.</summary>
    public void GuideStepFinish()
    {
        if (CurrentGuide is not { } guide || CurrentGuideStep is not { } step)
        {
            return;
        }

        try
        {
            Advance(guide, step);
        }
        catch (Exception error)
        {
            Log.Write(LogLevel.Error, $"Guide {guide.Id} failed after step {step.Id}: {error}", error);
            FinishGuide(guide.Id);
            ClearCurrentGuide();
        }

        SaveGuideData();
    }

    /// <summary>Announces the end of a guide and, unless it has been announced before, grants what it brings.</summary>
    public void GuiderFinishEvent(int guideId, bool isRepeat = false)
    {
        TrackGuideEnd(guideId);
        Fire(new UnLockSystemEventArgs(UnlockKind.GuideEnded, guideId));
        Fire(new TriggerGuiderEventArgs(GuideTrigger.GuideEnded, guideId.ToText()));
        if (isRepeat)
        {
            return;
        }

        if (guideId is GuideId.FirstTask or GuideId.CastleTools)
        {
            WhenBoardIsReady(FinishFirstTask);
        }

        if (Tables.Guide[guideId].RewardExp is > 0 and var exp)
        {
            UserDataManager.Instance.AddReward(RewardType.EXP, exp);
        }
    }

    private static void FinishFirstTask()
    {
        if (TaskManager.Instance is { OnFinishTaskId: 0, TaskList: [var first, ..] })
        {
            first.FinishTask(false);
        }
    }

    private static void QueuePlot(DRGuideStep step)
    {
        if (step.HasPlot)
        {
            PopUps.PushState(UIFormStateType.TimelineGuidePlotUIFormState, step.GuidePlot);
        }
    }

    private void OnStepFinish(FinishGuiderStepEventArgs finish) => FinishGuideStep(finish.Type, finish.Param);

    private void Advance(DRGuide guide, DRGuideStep ended)
    {
        Map.Instance.DisableMapDrag();
        CurrentStep++;
        RunEndAction(ended);
        if (CurrentStep < CurrentGuideSteps.Length)
        {
            ShowNextStep();
            return;
        }

        GuiderFinishEvent(guide.Id);
        FinishGuide(guide.Id);
        IsCurrentGuideFinished = true;
        LeaveGuide();
    }

    private void ShowNextStep()
    {
        var index = CurrentStep;
        SwitchGuideStep(isStart: false);

        // A step that has ended at once has already seen to what follows it.
        if (CurrentStep != index || CurrentGuideStep is not { } step)
        {
            return;
        }

        if (step.HasMask)
        {
            // A step that goes on in the same view, often inside a form that the step before has opened, comes before the
            // pop-ups that have queued up meanwhile: they could not show over that form, and would hold the step back.
            PopUps.PushState(UIFormStateType.GuiderFormState, new GuiderStepEventArgs(step), isNextInView: step.StaysInView);
        }
        else
        {
            GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
        }
    }

    private void ClosePanels()
    {
        if (!IsGuide19)
        {
            GameEntry.UI.CloseUIForm(UIFormId.SpeedForm);
        }

        if (!IsGuide(GuideId.MagicHammer))
        {
            CollectForm.Instance.CloseForm();
        }
    }

    private void HoldBoard(DRGuideStep step)
    {
        DisableCamerWheel();
        if (step.ConfinesInput)
        {
            Map.Instance.DisableMapDrag();
        }
    }

    private void QueueCameraMove(DRGuideStep step)
    {
        if (step.LooksAtTrigger)
        {
            var (x, y) = (CurrentGuideCameraPos.X, CurrentGuideCameraPos.Y);
            PopUps.PushState(UIFormStateType.GuideCameraMoveState, FormattableString.Invariant($"{x}|{y}||{TriggerViewSize}").Split('|'));
        }
        else if (!CellText.IsNone(step.CameraMove))
        {
            PopUps.PushState(UIFormStateType.GuideCameraMoveState, step.CameraMove.Split('|'));
        }
    }

    /// <summary>A guide that is interrupted in its last step is not offered again; only the wonder points have to be collected.</summary>
    private void FinishGuideAtLastStep()
    {
        if (IsOnLastStep && !IsGuide30)
        {
            FinishGuide(CurrentGuideId);
        }
    }

    private void WhenBoardIsReady(Action action)
    {
        if (Map.IsMapInitFinished)
        {
            action();
        }
        else
        {
            Scheduler.After(BoardReadySeconds, action, Node);
        }
    }
}
