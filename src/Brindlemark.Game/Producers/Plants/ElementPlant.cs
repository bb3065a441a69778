namespace Brindlemark.Game;

/// <summary>A plant that bears fruit.</summary>
public sealed partial class ElementPlant : MergeElement
{
    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
    }
}
