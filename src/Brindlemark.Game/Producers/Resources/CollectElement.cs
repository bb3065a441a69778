namespace Brindlemark.Game;

/// <summary>A building from which the player collects, step by step.</summary>
public partial class CollectElement : Element
{
    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
    }
}
