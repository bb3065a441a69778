/*
 * Pins the values that BmUserData's fields have straight after construction. Each row names a
 * field and its expected value as text; the test builds a record without starting a game, reads
 * the field by reflection and turns the value into the same text form. Null and an empty
 * collection are kept apart, because code that reads the record meets them differently.
 */
using System.Collections;

namespace Brindlemark.Tests;

// A record as it is built, before any player's values: a field that a stored file lacks keeps these.
public sealed class RecordDefaultsTests
{
    public static TheoryData<string, string> Defaults => new()
    {
        { "castleStep", "102" },
        { "unlockedArea", "2" },
        { "language", "6" },
        { "startRecoverUserLifeTime", "-1" },
        { "currentOrderPlayStartTime", "-1" },
        { "currentOrderPlayPreEndPreEndTime", "-1" },
        { "isFirstOpenForm", "True" },
        { "floatingObjectShowGuide", "True" },
        { "openMusic", "True" },
        { "openAudio", "True" },
        { "openNotification", "True" },
        { "isFreshManSaleNew", "False" },
        { "firstEnterCastle", "False" },
        { "level", "0" },
        { "energy", "0" },
        { "maxEnergy", "0" },
        { "isBindingAccount", "False" },
        { "unLockCastle", "null" },
        { "unLockedRoleIds", "null" },
        { "unLockSystem", "null" },
        { "upgradeWonderPower", "null" },
        { "upgradeWonderPoint", "null" },
        { "activitySaveInfo", "null" },
        { "pointBuyArea", "empty" },
        { "finishGuider", "empty" },
        { "shopedBubbles", "empty" },
        { "unGetRewardItems", "empty" },
        { "currentOrders", "empty" },
        { "trackedWonderLvs", "empty" },
        { "lifeShopBuyCount", "empty" },
        { "unLockElementItem", "empty" },
        { "rolePos", "empty" },
    };

    /// <summary>
    /// Field names are looked up exactly and must be public, so renaming a field makes its row
    /// fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_built_record_holds_its_start_value(string field, string expected)
    {
        var value = typeof(BmUserData).GetField(field)!.GetValue(new BmUserData());

        // The collection cases come before the general one, whose ToString would show a type name;
        // a collection with members is shown by its count, so a failure stays readable.
        var shown = value switch
        {
            null => "null",
            ICollection { Count: 0 } => "empty",
            ICollection collection => $"{collection.Count} members",
            _ => value.ToString(),
        };
        Assert.Equal(expected, shown);
    }
}
