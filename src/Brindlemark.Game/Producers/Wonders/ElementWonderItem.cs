namespace Brindlemark.Game;

/// <summary>A wonder.</summary>
public sealed partial class ElementWonderItem : MergeElement
{
    public override void Restore(CellElementData record)
    {
        SavedOutput.ResumeAutoOutput(record);
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
    }
}
