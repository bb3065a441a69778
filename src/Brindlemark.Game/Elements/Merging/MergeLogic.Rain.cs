namespace Brindlemark.Game;

public sealed partial class MergeLogic
{
    private const float BudSeconds = 0.5f;

    /// <summary>Lets the rain grow one element into its next level; false when it has none to reach.</summary>
    public bool ItemBudLvUp(MergeElement element)
    {
        if (!element.CanMerge())
        {
            return false;
        }

        if (!IsInPlayersHands(element))
        {
            element.PlayRainLvUpDelelteAnim();
        }

        Map.Instance.Delay(BudSeconds, () => FinishBud(element));
        return true;
    }

    private bool IsInPlayersHands(MergeElement element) =>
        Members.Contains(element) || (element.Selected && Map.Instance.IsDraggingElement);

    private void FinishBud(MergeElement element)
    {
        // Whatever took hold of the element meanwhile has also given it a new look.
        if (element is not { IsAlive: true, Cell.CellPos: var center } || IsInPlayersHands(element))
        {
            return;
        }

        if (!element.CanMerge())
        {
            element.StopClip();
            return;
        }

        var result = element.GetCompoundElement();
        result.OriCellPos = center;

        // Only a merge product starts locked, so a result that has to keeps the flag.
        result.IsCompouse = result.ElementState == ElementState.Lock;
        element.Delete();
        Map.Instance.PutElementOnMap(result, center);
        result.PlayRainLvUpAppearAnim();
        Fire(new MergeElementEventArgs(result));
        AddExpToUser(Vector3.Zero);
    }
}
