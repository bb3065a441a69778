namespace Brindlemark.Game;

/// <summary>What the player has done, as the daily tasks count it.</summary>
public static partial class QuestMessages
{
    public const string Merge = "Merge"; // PENDING

    public const string Merge5to2 = "Merge5to2"; // PENDING

    public const string PlantCollect = "PlantCollect"; // PENDING

    public const string WonderCollect = "WonderCollect"; // PENDING

    public const string FunctionBuildCollect = "FunctionBuildCollect"; // PENDING

    public const string ResourceCollect = "ResourceCollect"; // PENDING

    public const string UseWorker = "UseWorker"; // PENDING
    public const string FruitCollect = "FruitCollect";
    public const string ShopBuy = "ShopBuy";
    public const string CollectFloatingObject = "CollectFloatingObject";
    public const string CostCoin = "CostCoin";
    public const string CostDiamond = "CostDiamond";
    public const string GetDiamond = "GetDiamond";

    public static void Send(string message, int value = 1) // PENDING
    {
    }
}
