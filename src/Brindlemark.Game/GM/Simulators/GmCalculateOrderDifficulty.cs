/*
 * Multiplies four assumptions into a score and prints a hundred random splits of it. The base
 * class calls BuildInputs while it sets up the dialog, and Calculate when its button is pressed;
 * Report then asks ComposeClosely for one OrderComposition per run. A null from Calculate leaves
 * the previous result on show.
 */
using System.Globalization;
using System.Text;

namespace Brindlemark.Game;

/// <summary>Turns assumptions about play into a total order score, and shows ways of splitting it into orders.</summary>
public sealed class GmCalculateOrderDifficulty() : GmSimulator("Order difficulty")
{
    /// <summary>Some scores can never be met closely enough; the last attempt then stands.</summary>
    private const int MaxRetries = 200;

    private TextInput loginCountInput = null!;
    private TextInput onlineParamInput = null!;
    private TextInput functionBuildingCountInput = null!;
    private TextInput areaCountInput = null!;
    private TextInput oneBuildingOrderCountInput = null!;

    protected override void BuildInputs()
    {
        loginCountInput = AddField("LoginCount", "Visits a day");
        onlineParamInput = AddField("OnlineParam", "Online factor");
        functionBuildingCountInput = AddField("BuildingCount", "Workshops");
        areaCountInput = AddField("AreaCount", "Area factor");
        oneBuildingOrderCountInput = AddField("OrderCount", "Orders (1 to 5)");
    }

    /// <summary>
    /// An unreadable field, or more orders than there are levels to use up, gives null. The product
    /// starts with a float, so the whole numbers are not multiplied as ints, which could overflow:
    /// 1.5 * 4 * 2 * 1 gives 12.
    /// </summary>
    protected override string? Calculate() =>
        GmKit.TryInt(loginCountInput.Text, out var logins)
        && GmKit.TryFloat(onlineParamInput.Text, out var online)
        && GmKit.TryInt(functionBuildingCountInput.Text, out var buildings)
        && GmKit.TryFloat(areaCountInput.Text, out var areas)
        && GmKit.TryInt(oneBuildingOrderCountInput.Text, out var orders)
        && orders <= OrderComposition.MaxOrders
            ? Report(online * logins * buildings * areas, orders)
            : null;

    private static string Report(float score, int orders)
    {
        Log.Error(FormattableString.Invariant($"order result :{score} "));
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"当前总分数：{score}");
        for (var run = 0; run < Runs; run++)
        {
            var composition = ComposeClosely(score, orders);
            text.Append('\n');
            // One line per run: each order as level,count, then the score left over.
            foreach (var entry in composition.Entries)
            {
                text.Append(CultureInfo.InvariantCulture, $"{entry.lv},{entry.count}    ");
            }

            text.Append(CultureInfo.InvariantCulture, $"deviation:{composition.Deviation}");
        }

        return text.Append('\n').ToString();
    }

    private static OrderComposition ComposeClosely(float score, int orders)
    {
        var composition = new OrderComposition(score, orders);
        Log.Error(FormattableString.Invariant($"order result offset:{composition.Deviation}"));
        // Draws again while more than 5 is left over. The cap is needed because some inputs give
        // the same split every time: a score of 100 in one order takes two of level 5, worth
        // 78.125, and leaves 21.875 on every try.
        for (var retry = 0; retry < MaxRetries && composition.Deviation > OrderComposition.Tolerance; retry++)
        {
            composition = new OrderComposition(score, orders);
        }

        return composition;
    }
}
