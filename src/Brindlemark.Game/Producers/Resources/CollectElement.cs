namespace Brindlemark.Game;

/// <summary>A building from which the player collects, step by step.</summary>
public partial class CollectElement : Element
{
    public int ProduceCount => CellElementData.produceCount; // PENDING

    public int AllProduceCount => CellElementData.allProduceCount; // PENDING

    public override bool CanUseProp(Element? element) => // PENDING
        !IsLock && Row is DRElements { TakesHammer: true } && element is null or ElementProps { IsMaxLevelQuicklyWorker: true };

    public bool ReadyGetRemoveReward() => false; // PENDING

    public void StartUseMagic() // PENDING
    {
    }

    public void UseMagicHammerProduce(ElementProps hammer) // PENDING
    {
    }

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
    }
}
