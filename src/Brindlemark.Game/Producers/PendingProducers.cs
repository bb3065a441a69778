/*
 * Answers the panels with constants and empty bodies: no member here holds state, spends anything
 * or changes the board, so calls may come in any order.
 */
namespace Brindlemark.Game;

// PENDING: what the panels call; this file goes when the producers are there.
public sealed partial class ElementHealthOutputComponent : Component
{
    public static int RequestedTime => -1;

    public int PowerCost => 0;

    /// <summary>
    /// False whatever the energy or cooling, so a caller that asks first does not go on to
    /// StartProduct.
    /// </summary>
    public bool CouldProduct() => false;

    public void StartProduct(int productTime)
    {
    }
}

public sealed partial class ElementWonderItem
{
    public bool CouldDelete() => true;

    public bool UpGrade() => false;

    public void UpGradeDetailCallback()
    {
    }
}

public sealed partial class ElementPlant
{
    public bool IsOverLimit() => false;

    public void Remove(bool pending = true)
    {
    }
}

public sealed partial class ElementCrop
{
    public void Remove(bool pending = true)
    {
    }
}

public sealed partial class ElementBox
{
    public void Produce()
    {
    }
}

public sealed partial class ElementFunctionBuliding
{
    public static IReadOnlyList<DRElementFunctionBuliding> HasElementFunctionBuilding => [];

    /// <summary>
    /// Agrees with the empty list above for every id, even after AddOwned, which records nothing.
    /// </summary>
    public static bool HasElementFunctionBuildingSameByElement(int id) => false;

    public static void AddOwned(DRElementItem item)
    {
    }

    public void Produce(bool continueProduce)
    {
    }
}
