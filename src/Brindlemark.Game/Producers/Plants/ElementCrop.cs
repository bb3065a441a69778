namespace Brindlemark.Game;

/// <summary>A crop that grows by itself.</summary>
public sealed partial class ElementCrop : MergeElement
{
    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
    }
}
