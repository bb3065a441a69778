namespace Brindlemark.Game;

// Each wonder row raises the energy cap once and pays its points once.
public sealed partial class LGlobalDataComponent
{
    private const string BadgeSuffix = "_1";

    /// <summary>The wonder rows that have raised the energy cap.</summary>
    public OrderedDictionary<string, bool> upgradeWonderPower { get; private set; } = [];

    /// <summary>The wonder rows that have paid their points.</summary>
    public OrderedDictionary<string, bool> upgradeWonderPoint { get; private set; } = [];

    /// <summary>Raises the energy cap, the first time for this row; with an element, a glow flies from it to the counter.</summary>
    public void CheckUpgradePowerWonder(Element? element, DRElementWonderItem row)
    {
        if (SetFlag(upgradeWonderPower, row))
        {
            AddUpgradePower(row.EnergyUpgrade, element);
        }
    }

    /// <summary>Raises the energy cap at once, or with a glow flying from the element first.</summary>
    public void AddUpgradePower(int amount, Element? element)
    {
        if (amount > 0)
        {
            User.AddPowerLimit(amount, element?.Node, element?.Row.Show ?? "");
        }
    }

    public void AddUWonderPoint(int amount, bool needAni)
    {
        if (amount > 0)
        {
            User.AddWonderPoint(amount, needAni);
        }
    }

    /// <summary>Places the row's points around the element, the first time for this row.</summary>
    public void CheckUpgradePointWonder(Element element, DRElementWonderItem row)
    {
        if (SetFlag(upgradeWonderPoint, row))
        {
            ElementGenerator.Instance.CreateRewardsByOutput(row.Points, element);
        }
    }

    /// <summary>Whether the top of the row's chain has been discovered.</summary>
    public bool HasMaxLevelWonder(DRElementWonderItem row) =>
        Wonders(UnLockWonderItem.Keys).Any(seen => seen.Type == row.Type && seen.IsLastLevel);

    /// <summary>The badge of the highest discovered wonder of a chain.</summary>
    public Sprite? GetMaxLevelWonderIconByType(int type) =>
        Wonders(UnLockWonderItem.Keys).Where(row => row.Type == type).MaxBy(row => row.Level) is { } highest
            ? AssetLoadManager.LoadSys<Sprite>(highest.UiShow + BadgeSuffix)
            : null;

    private static IEnumerable<DRElementWonderItem> Wonders(IEnumerable<string> ids) =>
        ids.Select(id => Tables.ElementWonderItem.Find(CellText.Int(id))).OfType<DRElementWonderItem>();

    /// <summary>False when the flag was set already.</summary>
    private static bool SetFlag(OrderedDictionary<string, bool> flags, DRElementWonderItem row)
    {
        var key = row.Id.ToText();
        var wasSet = flags.GetValueOrDefault(key);
        flags[key] = true;
        return !wasSet;
    }

    /// <summary>Credits a record from before wonders paid points with a share of what its last area asked for.</summary>
    private void CompensateWonderPoints()
    {
        if (Tables.Area.Find(User.unlockedArea) is not { } reached)
        {
            return;
        }

        var opened = Tables.Area.Rows.TakeWhile(area => area.UnlockOrder <= reached.UnlockOrder);
        var points = opened.LastOrDefault(area => area.Points > 0)?.Points ?? 0;
        AddUWonderPoint((int)MathF.Round(CellText.Float(Tables.Config[ConfigId.WonderPointShare].Data) * points), needAni: false);
    }

    private void InitUpgradeWonderPower()
    {
        // The cap's raise waits in the pop-up queue, which is not saved: catch up on one that a quit cut off.
        var merged = User.upgradeWonderPoint?.Where(flag => flag.Value).Select(flag => flag.Key) ?? [];
        var owed = User.upgradeWonderPower is null
            ? Wonders(UnLockWonderItem.Keys)
            : Wonders(merged).Where(row => row.EnergyUpgrade > 0);
        upgradeWonderPower = User.upgradeWonderPower ??= [];
        foreach (var row in owed)
        {
            CheckUpgradePowerWonder(null, row);
        }

        if (User.upgradeWonderPoint is null)
        {
            User.upgradeWonderPoint = new(UnLockWonderItem.Keys.Select(id => KeyValuePair.Create(id, true)));
            CompensateWonderPoints();
        }

        upgradeWonderPoint = User.upgradeWonderPoint;
    }
}
