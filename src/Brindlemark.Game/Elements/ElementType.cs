namespace Brindlemark.Game;

/// <summary>
/// The kind of a placed element, as saves and layout tiles name it. Element keys use <c>ItemType</c> numbers instead,
/// which differ for castle items and resource buildings.
/// </summary>
public enum ElementType
{
    None = 3,
    ElementItem = 4,
    ElementProp = 5,
    ElementBox = 6,
    ElementCastle = 7,
    ElementWonderItem = 8,
    ElementPlant = 9,
    ElementFruit = 10,
    ElementRoleItem = 11,
    BuildingElement = 12,
    ResourceElement = 13,
    ElementCastleItem = 14,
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
