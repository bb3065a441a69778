namespace Brindlemark.Game;

/// <summary>One step of a tutorial guide. In the text columns "-1" means none.</summary>
public sealed record DRGuideStep(
    int Id,
    string CameraMove, // "0": to where the guide was triggered; otherwise a move's parts joined by '|'
    int MaskLayer, // -1: no guide form
    string Mask, // holes joined by '|': "kind,shape,scale,x_y_z"
    int MaskSwitch, // 1: the darkening fades in after the delay
    int FinishType,
    string FinishParameter,
    string GuidePlot, // a cut-scene
    int StartEventType,
    string StartEventParameter,
    int EndEventType,
    string EndEventParameter,
    string HandShow, // "start|end"
    int Delay, // milliseconds
    string MaskFollowPath,
    string EffectShow, // the hand's sprite; empty: the default
    string OutputElementPos, // "x_y": the cell that takes the merge result
    int TipKey) // text id; negative: none
    : DataRow(Id);
