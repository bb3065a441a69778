/*
 * Names the messages that drive the daily quests and sends the counted ones through the current
 * message system. A quest takes its message from its table row, so these strings have to match the
 * table's text exactly.
 */
namespace Brindlemark.Game;

/// <summary>What the player has done, as the daily tasks count it.</summary>
public static class QuestMessages
{
    public const string Merge = "Merge";
    public const string Merge5to2 = "Merge5to2";
    public const string CostCoin = "CostCoin";
    public const string CostDiamond = "CostDiamond";
    public const string GetDiamond = "GetDiamond";
    public const string ResourceCollect = "ResourceCollect";
    public const string UseWorker = "UseWorker";
    public const string CollectFloatingObject = "CollectFloatingObject";
    public const string ShopBuy = "ShopBuy";
    public const string PlantCollect = "PlantCollect";
    public const string WonderCollect = "WonderCollect";
    public const string FruitCollect = "FruitCollect";
    public const string FunctionBuildCollect = "FunctionBuildCollect";

    /// <summary>The claim of a reward, with the quest's id as its parameter.</summary>
    public const string GetReward = "GetReward";

    /// <summary>
    /// GetReward is left out, since it moves a quest past its reward step and is no deed to count.
    /// </summary>
    public static IReadOnlyList<string> Countable { get; } =
    [
        Merge, Merge5to2, CostCoin, CostDiamond, GetDiamond, ResourceCollect, UseWorker, CollectFloatingObject, ShopBuy,
        PlantCollect, WonderCollect, FruitCollect, FunctionBuildCollect,
    ];

    /// <summary>
    /// The value travels with the message, so spending 50 coins can be one message of 50. No
    /// parameter is set, which is why the manager builds GetReward messages itself, with the
    /// quest's id.
    /// </summary>
    public static void Send(string message, int value = 1) => QuestMessageSystem.Current.Send(new QuestMessage(message, Value: value));
}
