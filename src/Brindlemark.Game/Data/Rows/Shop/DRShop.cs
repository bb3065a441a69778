namespace Brindlemark.Game;

/// <summary>A good of the shop or of the diamond shop.</summary>
public sealed record DRShop(
    int Id,
    int GoodsUi, // its tab; 1: the diamond shop; 0 or less: never offered
    string GoodsTypePic,
    string GoodsPic, // empty: the picture of the first reward
    int GoodsName,
    int GoodsDes, // -1: none
    [HotTag] string GoodsInfo, // "x|textId" for a label, or "-1"
    int CostType, // 0 and 5 free, 1 diamond-shop pack, 2 diamonds, 3 coins, 4 a video
    double CostNum,
    int Group, // drawn at random within this group; -1: always offered
    int GroupNum,
    string RelationId, // goods offered with it, joined by '|'
    [ShopCondition(ShopUnlockKind.Discovery, ShopUnlockKind.Level, ShopUnlockKind.Task, ShopUnlockKind.Area)] string Unlock, // "rule|value"
    int BuyLevel,
    [ShopCondition(ShopHideKind.Discovery, ShopHideKind.Workshop, ShopHideKind.CastleStep)] string Invalid, // "rule|value", or "-1"
    [Reward] string Reward, // "type_id_count|..."
    [Rewards(';')] string AddReward,
    int LimitNum, // purchases a refresh; 0: no limit
    int Display,
    string GoogleStoreId,
    int ShowRed,
    int RewardTimes, // above 1: a card that pays daily for so many days
    int Sort)
    : DataRow(Id);
