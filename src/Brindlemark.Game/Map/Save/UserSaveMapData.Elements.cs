namespace Brindlemark.Game;

public sealed partial class UserSaveMapData
{
    /// <summary>Role items of these retired ids come back as the one before them.</summary>
    private const int FirstRetiredRoleItem = 110406;

    private const int LastRetiredRoleItem = 110408;

    public static bool IsRetiredRoleItem(int id) => id is >= FirstRetiredRoleItem and <= LastRetiredRoleItem;

    /// <summary>
    /// Completes an element's record at its start-up. Whatever belongs to one kind alone, and most of the rest, is written by the
    /// element's own properties as they change.
    /// </summary>
    public static void InitCellElementData(Element element, CellElementData record)
    {
        record.isElement = true;
        record.elementType = element.ElementType.ToString();
        record.elementId = element.ElementId;
        record.elementState = element.ElementState;
        record.countDownTime = element.CountDownTime > 0 ? Utils.GetTimeNow() + (long)element.CountDownTime : 0;
        record.lockTime = element.GetRemainLockTime();
    }

    /// <summary>The element of a saved record; none when the present tables no longer have it or turn it into currency.</summary>
    private Element? MakeElement(CellElementData record, bool isUnderCloud)
    {
        var type = KindNamed(record.elementType);
        if (type == ElementType.ElementExtra)
        {
            return ElementGenerator.Instance.GenerateJar(record);
        }

        if (type == ElementType.ElementRoleItem && IsRetiredRoleItem(record.elementId))
        {
            record.elementId = FirstRetiredRoleItem - 1;
        }

        switch (ElementKinds.FindRow(type, record.elementId))
        {
            case DRElementProps { Type: (int)PropType.Coin } coin:
                CashIn(coin, isUnderCloud);
                return null;
            case { } row:
                return ElementGenerator.Instance.GenerateElement(row);
            default:
                DeleteLevelDiamond += (type, record.elementId) is (ElementType.ElementProp, ElementId.RetiredDiamondProp) ? 1 : 0;
                return null;
        }
    }

    /// <summary>The kind that a record names. Only a kind's own name names it: a number or a list of names is refused.</summary>
    private static ElementType KindNamed(string? name) =>
        Enum.GetNames<ElementType>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<ElementType>(name!)
            : throw new FormatException($"'{name}' names no kind of element.");

    /// <summary>Coins do not stay on the board over a restart. Those that could not have been collected share one flat payment.</summary>
    private void CashIn(DRElementProps coin, bool isUnderCloud)
    {
        if (isUnderCloud || coin.Unlock == 0)
        {
            owesCoinCompensation = true;
        }
        else
        {
            PayCoins(coin.Num);
        }
    }
}
