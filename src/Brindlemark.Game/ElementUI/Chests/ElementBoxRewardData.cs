using System.Globalization;

namespace Brindlemark.Game;

/// <summary>One thing that may come out of a chest, with its chance per mille.</summary>
public sealed class ElementBoxRewardData(ElementKey key, int odds) : InfiniteListData
{
    public ElementKey Key => key;

    public string OddsText => (odds / 10m).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>All that an output row can yield; the filters are those of a roll.</summary>
    public static IEnumerable<ElementBoxRewardData> Of(int outputId, bool checkUnlock = false, bool checkMaxLevel = false) =>
        GameEntry.UtilityTools.ProduceOutPutOdds(outputId, checkUnlock, checkMaxLevel)
            .Select(chance => new ElementBoxRewardData(ElementKey.Parse(chance.Key), chance.Value));
}
