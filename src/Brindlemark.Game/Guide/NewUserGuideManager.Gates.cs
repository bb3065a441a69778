using static Brindlemark.Game.GuideStepId;

namespace Brindlemark.Game;

// The steps and guides that the rest of the game asks about by name.
public sealed partial class NewUserGuideManager
{
    public bool IsGuideStep106 => IsGuideStep(FirstMerge);

    public bool IsGuideStep112 => IsGuideStep(MergeFiveLineUp);

    public bool IsGuideStep113 => IsGuideStep(MergeFive);

    public bool IsGuideStep122 => IsGuideStep(MergeAtCell);

    public bool IsGuideStep125 => IsGuideStep(TapPlant);

    public bool IsGuideStep127 => IsGuideStep(MergeProps);

    public bool IsGuideStep137 => IsGuideStep(FreeEnergyGift);

    public bool IsGuideStep175 => IsGuideStep(OpenSpeedForm);

    /// <summary>Whether the free hint has been given, which may come in the middle of a hard guide.</summary>
    public bool IsHaveGuide20 => GuideIsFinish(GuideId.FreeHint);

    public bool IsGuideFinished(int guideId) => GuideIsFinish(guideId);

    /// <inheritdoc cref="IsGuideStepAt"/>
    public bool IsGuideStep106At(out Vector3 pos) => IsGuideStepAt(FirstMerge, out pos);

    /// <inheritdoc cref="IsGuideStepAt"/>
    public bool IsGuideStep112At(out Vector3 pos) => IsGuideStepAt(MergeFiveLineUp, out pos);

    /// <inheritdoc cref="IsGuideStepAt"/>
    public bool IsGuideStep113At(out Vector3 pos) => IsGuideStepAt(MergeFive, out pos);

    /// <summary>Whether the step is current, and the cell on which it wants its merge results; zero when it names none.</summary>
    private bool IsGuideStepAt(int stepId, out Vector3 pos)
    {
        var isCurrent = CurrentGuideStep is { } step && step.Id == stepId;
        pos = isCurrent ? CellText.Vector(CurrentGuideStep!.OutputElementPos, '_') : Vector3.Zero;
        return isCurrent;
    }
}
