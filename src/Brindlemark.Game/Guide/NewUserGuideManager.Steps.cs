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

    /// <summary>
    /// Takes a step inside the shop whose shop has been closed, as while the mask made way for a pop-up, back to the step that
    /// opens the shop; false for any other step. Passing over such a step would skip the lesson and the chest that it gives.
    /// </summary>
    internal bool ReturnToClosedShop()
    {
        var step = CurrentGuideStep?.Id ?? 0;
        var opening = Array.FindIndex(CurrentGuideSteps, id => id is GuideStepId.OpenShop or GuideStepId.OpenSecondShop);
        if (step is not (GuideStepId.ShopList or GuideStepId.ShopBuy or GuideStepId.SecondShopList or GuideStepId.SecondShopBuy)
            || opening < 0 || GameEntry.UI.IsOpenOrComing(UIFormId.ShopForm))
        {
            return false;
        }

        CurrentStep = opening;
        ShowNextStep();
        return true;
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
            PopUps.PushState(UIFormStateType.GuiderFormState, new GuiderStepEventArgs(step));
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

        // The bar tells of what was picked for the step before, maybe by the press that has just ended it; no step points
        // into the bar.
        GameEntry.UI.CloseUIFormAndLoading(UIFormId.ElementInfoForm);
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
