namespace Brindlemark.Game;

/// <summary>A tutorial guide: what starts it and the steps it runs.</summary>
public sealed record DRGuide(
    int Id,
    int Type, // 1: a hard guide; anything else: a hint
    int TriggerType,
    [GuideTrigger] string TriggerParameter,
    [GuideSteps] string GuideStep, // step ids joined by '|'
    int RewardExp)
    : DataRow(Id)
{
    /// <summary>A hard guide blocks all other input, and only one runs at a time.</summary>
    public bool IsHard => Type == 1;

    public int[] StepIds => CellText.Ints(GuideStep, '|');
}
