namespace Brindlemark.Game;

// Soft guides: one step each, shown by markers while the game goes on.
public sealed partial class NewUserGuideManager
{
    private Vector3 softGuideCameraPos;

    /// <summary>The running soft guides, in the order of their start. They are not saved.</summary>
    public List<DRGuide> SoftGuides { get; } = [];

    public bool IsSoftGuide(int guideId) => SoftGuides.Exists(guide => guide.Id == guideId);

    /// <summary>Whether something that has just appeared should show its marker.</summary>
    /// <param name="type">A <see cref="SoftHint"/>.</param>
    /// <param name="param">Its row id.</param>
    public bool ShowSoftGuide(int type, int param) => SoftGuides.Select(StepOf).Any(step =>
        step.StartEventType == type && (type == SoftHint.Bubble || CellText.Ints(step.StartEventParameter, '|').Contains(param)));

    /// <summary>Queues a soft guide's camera move and cut-scene, and lights its markers.</summary>
    public void SoftGuideSetting(DRGuide guide)
    {
        var step = StepOf(guide);
        if (step.LooksAtTrigger)
        {
            var move = new SoftGuideCamaraMoveParams { camPos = softGuideCameraPos, callBack = () => PlayPlot(step) };
            PopUps.PushState(UIFormStateType.SoftGuideCamaraMoveState, move);
        }
        else if (step.HasPlot)
        {
            QueuePlot(step);
            if (guide.TriggerType == GuideTrigger.RainDropPlaced)
            {
                PopUps.PushState(UIFormStateType.RateUIFormState);
            }
        }

        if (step.StartEventType is >= SoftHint.Resource and <= SoftHint.Bubble)
        {
            Fire(new OpenSoftGuiderEventArgs(step.EndEventType, step.EndEventParameter));
        }
        else if (step.StartEventType is >= SoftHint.MergeItem and <= SoftHint.AreaSign)
        {
            Fire(new OpenSoftGuiderEventArgs(step.StartEventType, step.StartEventParameter));
        }
    }

    private static DRGuideStep StepOf(DRGuide softGuide) => Tables.GuideStep[CellText.Int(softGuide.GuideStep)];

    /// <summary>These come back after every start until the player has done exactly what they ask.</summary>
    private static bool Insists(DRGuide guide) => guide.Id is GuideId.Orders or GuideId.Profile;

    private static bool Closes(DRGuideStep step, string param) => step.FinishType switch
    {
        StepFinish.Merged or StepFinish.Action or StepFinish.PlantCollected or StepFinish.BuildingStarted or StepFinish.ItemActivated
            or StepFinish.JarTappedOrWonderProduced or StepFinish.WonderAppeared or StepFinish.ElementSelected =>
            step.FinishParameter == param,
        StepFinish.ResourceCleared or StepFinish.BubbleTapped or StepFinish.FormOpened => true,
        _ => false,
    };

    private static void PlayPlot(DRGuideStep step)
    {
        if (step.HasPlot)
        {
            TimeLineRunner.Instance.LoadTimeline(step.GuidePlot, null);
        }
    }

    private void StartSoftGuide(DRGuide guide, TriggerGuiderEventArgs trigger)
    {
        softGuideCameraPos = trigger.GuideElementPos;
        UnFinishGuider.Remove(guide.Id);
        if (!Insists(guide))
        {
            FinishGuide(guide.Id);
        }

        SoftGuides.Add(guide);
        SoftGuideSetting(guide);
        SaveGuideData();
    }

    private void FinishSoftGuides(int type, string param)
    {
        foreach (var guide in SoftGuides.ToList())
        {
            var step = StepOf(guide);
            if (step.FinishType != type || (Insists(guide) && step.FinishParameter != param))
            {
                continue;
            }

            FinishGuide(guide.Id);
            if (Closes(step, param))
            {
                Fire(new CloseSoftGuiderEventArgs(step.EndEventType, step.EndEventParameter));
                GuiderFinishEvent(guide.Id);
                SoftGuides.Remove(guide);
            }
        }
    }
}
