namespace Brindlemark.Game;

/// <summary>The workshop at the end of a building chain.</summary>
public sealed partial class ElementFunctionBuliding : Element
{
    public static bool HasElementFunctionBuildingSameByElement(Element? element) => // PENDING: also those in bubbles
        element is (ElementItem or ElementFunctionBuliding) and { Row: DRElementItem item }
        && Map.Instance.BoardElements.Any(other => other is ElementFunctionBuliding { Row: DRElementItem owned } && owned.Type == item.Type);

    protected override void StartUp() // PENDING
    {
        base.StartUp();
        if (StoreElementState == ElementState.UnStored)
        {
            Fire(new ShowMergerRewardEventArgs(((DRElementItem)Row).Type));
        }
    }
}
