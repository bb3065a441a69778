/*
 * Tests the tutorial tables while content is built. Run first requires a DRSystemUnlock row for
 * each UnlockSystemType value and five named guides, then sends every guide and every step through
 * its own check. CheckGuide follows a guide's StepIds to their DRGuideStep rows; CheckStep judges
 * a step alone, without knowing which guides use it.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The tutorial's rows: a guide that cannot be drawn, or never comes, would keep part of the game shut.</summary>
internal static class GuideChecks
{
    public static void Run(BuildContext context)
    {
        RowCheck.Required<DRSystemUnlock>(context, Enum.GetValues<UnlockSystemType>().Select(system => (int)system));

        // Until these are finished, the game holds back energy, tools, wonder points or a pass's list.
        RowCheck.Required<DRGuide>(
            context, GuideId.FirstEnergy, GuideId.CastleTools, GuideId.WonderPoints, GuideId.EnergyPass, GuideId.MergePass);
        RowCheck.Each<DRGuide>(context, CheckGuide);
        RowCheck.Each<DRGuideStep>(context, CheckStep);
    }

    private static void CheckGuide(DRGuide guide, RowCheck check) => check.Parse(nameof(guide.GuideStep), () =>
    {
        // Two steps pass only when IsHard is set; without it the count must be exactly one, and
        // zero fails either way.
        check.That(guide.IsHard ? guide.StepIds.Length > 0 : guide.StepIds.Length == 1, nameof(guide.GuideStep), "wrong number of steps");
        Array.ForEach(guide.StepIds, id => check.Row<DRGuideStep>(id, nameof(guide.GuideStep)));
    });

    private static void CheckStep(DRGuideStep step, RowCheck check)
    {
        // An entry without a shape passes, so only a named shape has to be known to MaskShape.
        check.Parse(nameof(step.Mask), () => check.That(
            MaskEntry.ParseAll(step.Mask).TrueForAll(entry => entry.Shape is null || MaskShape.Find(entry.Shape) is not null),
            nameof(step.Mask),
            "there is no such shape"));
        // The cell is measured only when the step does not look at its trigger and the cell is not
        // empty of meaning: "12|7" passes, "12" fails.
        check.Parse(nameof(step.CameraMove), () => check.That(
            step.LooksAtTrigger || CellText.IsNone(step.CameraMove) || CellText.Floats(step.CameraMove, '|').Length >= 2,
            nameof(step.CameraMove),
            "a move is \"x|y\" or \"x|y|0|size\""));
        // Zero is a real text key here; only a negative TipKey means that the step has no words.
        if (step.TipKey >= 0)
        {
            check.Text(step.TipKey);
            check.That(step is { HasMask: true, ConfinesInput: true }, nameof(step.TipKey), "words are shown only over a mask");
        }

        if (step.EffectShow.Length > 0)
        {
            check.Picture(step.EffectShow);
        }

        if (step.FinishType == StepFinish.PlotEnded)
        {
            check.That(step.FinishParameter == step.GuidePlot, nameof(step.FinishParameter), "the step must wait for its own scene");
        }
    }
}
