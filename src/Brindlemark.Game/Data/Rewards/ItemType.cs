namespace Brindlemark.Game;

/// <summary>The kinds of items and rewards, as tables, element keys and saves number them.</summary>
public enum ItemType
{
    Exp = 0,
    Coin = 1,
    Diamond = 2,

    /// <summary>Energy.</summary>
    Life = 3,
    ElementItem = 4,
    ElementProp = 5,
    ElementBox = 6,

    /// <summary>A castle item, as keys name it.</summary>
    ElementCastleItem = 7,
    ElementWonderItem = 8,
    ElementPlant = 9,
    ElementFruit = 10,
    ElementRoleItem = 11,

    /// <summary>A resource building, as it stands on the board.</summary>
    BuildingElement = 12,

    /// <summary>A resource building, as keys name it.</summary>
    ResourceElement = 13,

    /// <summary>A castle item, as it stands on the board.</summary>
    ElementCastle = 14,

    /// <summary>A bonus jar.</summary>
    ElementExtra = 15,
    Tool = 16,
    OrderScore = 17,
    WonderPoint = 18,
    ElementCrop = 19,
    ElementBuy = 20,
    Rain = 21,
    EnergyPassScore = 22,
    MergePassScore = 23,
}
