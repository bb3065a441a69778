/*
 * Starts guides in answer to game events and ends them when they are skipped or outgrown.
 * OnTrigger picks the unfinished guides that match an event. A hard guide takes the single running
 * place, resets the saved step, finished flag and camera position, and goes on to SwitchGuideStep;
 * a soft one goes to StartSoftGuide. A merge both reports a finished step and raises a trigger of
 * its own.
 */
namespace Brindlemark.Game;

// What starts guides, and what ends them from outside.
public sealed partial class NewUserGuideManager
{
    private const int FinishGuiderOpenElementInfoForm = 4;

    // A player who is past these areas at an update has no use for the guide that belongs there.
    private const int PocketWatchArea = 6;
    private const int MagicHammerArea = 5;

    /// <summary>Setting it ends the running guide and keeps all others from starting in this run.</summary>
    public bool JumpGuide
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                SkipCurrentGuide();
            }
        }
    }

    /// <summary>
    /// FirstEntry, EnergyShort and Unused match on type alone; other types also need the same
    /// parameter.
    /// </summary>
    private static bool Matches(DRGuide guide, TriggerGuiderEventArgs trigger) =>
        guide.TriggerType == trigger.Type
        && (trigger.Type is GuideTrigger.FirstEntry or GuideTrigger.EnergyShort or GuideTrigger.Unused
            || guide.TriggerParameter == trigger.Param);

    private static void Track(int guideId, string moment, (string, object?) detail) =>
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.tutorial, ("step", $"tutorial_{guideId.ToText()}_{moment}"), detail);

    private static void TrackGuideStart(int guideId) => Track(guideId, "start", ("id", guideId.ToText()));

    private static void TrackEnergyGuideStart(int guideId, int area) => Track(guideId, "start", ("areaId", area));

    private static void TrackGuideEnd(int guideId) => Track(guideId, "done", ("id", guideId.ToText()));

    private void OnTrigger(TriggerGuiderEventArgs trigger)
    {
        if (JumpGuide)
        {
            return;
        }

        // The list is copied because finishing a guide during the loop would change UnFinishGuider
        // while it is read. IsProcessGuider is read afresh for each match, so while one hard guide
        // runs, a second from the same trigger is passed over.
        foreach (var guide in UnFinishGuider.Select(id => Tables.Guide[id]).Where(guide => Matches(guide, trigger)).ToList())
        {
            OfferElementInfo();
            if (guide.IsHard && !IsProcessGuider)
            {
                StartHardGuide(guide, trigger);
            }
            else if (!guide.IsHard && (!IsProcessGuider || guide.Id is GuideId.FreeHint or GuideId.Orders or GuideId.Profile))
            {
                StartSoftGuide(guide, trigger);
            }
        }
    }

    private void StartHardGuide(DRGuide guide, TriggerGuiderEventArgs trigger)
    {
        MakeCurrent(guide);
        (CurrentStep, IsCurrentGuideFinished, CurrentGuideCameraPos) = (0, false, trigger.GuideElementPos);
        TrackGuideStart(guide.Id);
        if (guide.Id == GuideId.FirstEnergy)
        {
            TrackEnergyGuideStart(guide.Id, trigger.TriggerGuideElement?.Cell?.Area ?? 0);
        }

        SwitchGuideStep(isStart: true);
    }

    private void OnMerge(MergeElementEventArgs merge)
    {
        // A result without a cell is ignored. Type 3 with id 12 gives the name "3_12", used both
        // for the step and for the trigger.
        if (merge.element is { Cell: { } cell } result)
        {
            var name = $"{(int)result.ElementType}_{result.ElementId}";
            FinishGuideStep(StepFinish.Merged, name);
            Fire(new TriggerGuiderEventArgs(GuideTrigger.ElementAppeared, name, cell.WorldPos));
        }
    }

    private void OnVersionChange(VersionChangeEventArgs change)
    {
        // The comparison is strict: at area 6 only the hammer guide is finished here, from area 7
        // on both are.
        if (User.unlockedArea > PocketWatchArea)
        {
            FinishGuide(GuideId.PocketWatch);
        }

        if (User.unlockedArea > MagicHammerArea)
        {
            FinishGuide(GuideId.MagicHammer);
        }
    }

    private void SkipCurrentGuide()
    {
        // The guide is noted as finished before LeaveGuide clears CurrentGuide. The offer comes
        // last, because the count may just have reached four.
        if (CurrentGuide is { } guide)
        {
            FinishGuide(guide.Id);
        }

        LeaveGuide();
        OfferElementInfo();
    }

    private void OfferElementInfo()
    {
        if (FinishGuiderCount == FinishGuiderOpenElementInfoForm)
        {
            Fire(new UnLockSystemEventArgs(UnlockKind.EnoughGuides, FinishGuiderOpenElementInfoForm + 1));
        }
    }
}
