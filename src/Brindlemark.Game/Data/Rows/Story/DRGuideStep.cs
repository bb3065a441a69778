namespace Brindlemark.Game;

/// <summary>One step of a tutorial guide. In the text columns "-1" means none.</summary>
public sealed record DRGuideStep(
    int Id,
    [CameraMove(OrNone = true)] string CameraMove, // "0": to where the guide was triggered; otherwise a move's parts joined by '|'
    int MaskLayer, // -1: input is not confined to the holes
    [Mask] string Mask, // holes joined by '|', see MaskEntry
    int MaskSwitch, // 1: the darkening fades in after the delay
    int FinishType,
    [StepFinish] string FinishParameter,
    string GuidePlot, // a cut-scene
    int StartEventType,
    [StepStart] string StartEventParameter,
    int EndEventType,
    string EndEventParameter,
    [DecimalLists(OrNone = true)] string HandShow, // "x_y|rx_ry_rz"
    int Delay, // milliseconds
    string MaskFollowPath,
    string EffectShow, // the sprite of the hand that shows a drag; empty: none
    [Decimals('_')] string OutputElementPos, // "x_y": the cell that takes the merge result
    int TipKey) // text id; negative: none
    : DataRow(Id)
{
    public bool ConfinesInput => MaskLayer != -1;

    public bool HasMask => !CellText.IsNone(Mask);

    public bool HasPlot => !CellText.IsNone(GuidePlot);

    public bool FadesIn => MaskSwitch == 1;

    public bool LooksAtTrigger => CameraMove == "0";
}
