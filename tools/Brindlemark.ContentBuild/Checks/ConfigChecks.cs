/*
 * Checks the settings table against the constants in ConfigId. Run requires a row for each integer
 * constant and then passes every row to CheckSetting, which picks a rule by id. A setting without
 * a case there needs only its row.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Every setting that the code names has its row, and the ones held as text can be read.</summary>
internal static class ConfigChecks
{
    public static void Run(BuildContext context)
    {
        // Reads the public fields by reflection, so adding an integer constant to ConfigId is
        // enough to make its row required. GetValue(null) works only for static fields and
        // constants; values that are not int are dropped.
        var named = typeof(ConfigId).GetFields().Select(field => field.GetValue(null)).OfType<int>();
        RowCheck.Required<DRConfig>(context, named);
        RowCheck.Each<DRConfig>(context, (row, check) => check.Parse(nameof(row.Data), () => CheckSetting(row, check)));
    }

    private static void CheckSetting(DRConfig row, RowCheck check)
    {
        switch (row.Id)
        {
            case ConfigId.CoinIcon or ConfigId.DiamondIcon or ConfigId.EnergyIcon:
                check.Picture(row.Data);
                break;
            case ConfigId.ShopRefreshPrice:
                check.Positive(CellText.Int(row.Data), nameof(row.Data));
                break;
            case ConfigId.DiamondsPerCoin or ConfigId.WonderPointShare:
                check.That(CellText.Float(row.Data) >= 0, nameof(row.Data), "cannot be negative");
                break;
            case ConfigId.JarChances or ConfigId.PropJarChances:
                // Each chance is judged alone, with 0 and 100 allowed; their sum is not checked.
                check.That(CellText.Ints(row.Data, '|').All(chance => chance is >= 0 and <= 100), nameof(row.Data), "chances are percents");
                break;
            case ConfigId.CollectionReward:
                // "1|50;2|5" passes, while "1|50|3" fails because its entry has three numbers.
                var arePairs = row.Data.Split(';').All(entry => CellText.Ints(entry, '|').Length == 2);
                check.That(arePairs, nameof(row.Data), "entries are \"type|amount\"");
                break;
            case ConfigId.JarSeconds or ConfigId.OrderPlaySeconds or ConfigId.OrderCoolingSeconds:
                check.Countdown(row.DataInt);
                break;
            // While the shop table is empty the guard fails and the setting goes unchecked, as
            // there is no row it could name.
            case ConfigId.VideoGood when check.Tables.GetDataTable<DRShop>().Count > 0:
                check.Row<DRShop>(row.DataInt);
                break;
        }
    }
}
