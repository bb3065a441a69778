namespace Brindlemark.Game;

/// <summary>A step of the castle scenery. Each wait is named after the effect it does not belong to.</summary>
public sealed record DRCastleBuild(
    int Id,
    string SuiteEffectName, // the first effect
    string OriginalEffectName, // the second effect
    [Decimals('|')] string Position, // "x|y|z", like the next two
    [Decimals('|')] string Rotation,
    [Decimals('|')] string Scale,
    string OriginalImage, // scenery hidden, joined by '|'
    string SuiteImage, // scenery shown, joined by '|'
    int WhetherToHide, // 1: hide before the first effect; 0: after it; anything else: never, but on a restore
    int OriginalEffectTime, // milliseconds of the first effect
    int SuiteEffectTime) // milliseconds of the second effect
    : DataRow(Id);
