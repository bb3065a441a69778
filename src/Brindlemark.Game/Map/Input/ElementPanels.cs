namespace Brindlemark.Game;

/// <summary>The panels that stand over an element, as a touch on the board deals with them.</summary>
internal static class ElementPanels
{
    public static void CloseAll()
    {
        EnergyOutPutForm.Instance.CloseForm();
        CollectForm.Instance.CloseForm();
        ElementUpgradeDetailForm.Instance.CloseForm();
        CoolingForm.Instance.CloseForm();
        ActivateForm.Instance.CloseForm();
        SaleForm.Instance.CloseForm();
        MergeItemLevelUpForm.Instance.CloseForm();
        ExploreForm.Instance.CloseForm();
        WorkerLessForm.Instance.CloseForm();
        MagicHammerSliderForm.Instance.CloseForm();
    }

    /// <summary>Marks every panel as closed, so that the next tap on a free cell moves the selected element.</summary>
    public static void MarkAllClosed() =>
        CollectForm.Instance.IsOpen = ActivateForm.Instance.IsOpen = SaleForm.Instance.IsOpen =
            CoolingForm.Instance.IsOpen = ExploreForm.Instance.IsOpen = MergeItemLevelUpForm.Instance.IsOpen = false;

    /// <summary>Marks as closed the first panel that was open when the touch began; false when none was.</summary>
    public static bool TryDismissOpenOne() =>
        Dismiss(CollectForm.Instance.IsOpen, () => CollectForm.Instance.IsOpen = false)
        || Dismiss(ActivateForm.Instance.IsOpen, () => ActivateForm.Instance.IsOpen = false)
        || Dismiss(CoolingForm.Instance.IsOpen, () => CoolingForm.Instance.IsOpen = false)
        || Dismiss(ExploreForm.Instance.IsOpen, () => ExploreForm.Instance.IsOpen = false)
        || Dismiss(MergeItemLevelUpForm.Instance.IsOpen, () => MergeItemLevelUpForm.Instance.IsOpen = false)
        || Dismiss(SaleForm.Instance.IsOpen, () => SaleForm.Instance.IsOpen = false);

    private static bool Dismiss(bool isOpen, Action markClosed)
    {
        if (isOpen)
        {
            markClosed();
        }

        return isOpen;
    }
}
