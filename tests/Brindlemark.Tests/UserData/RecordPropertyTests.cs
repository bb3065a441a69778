/*
 * Sets the player record's properties and checks what else changes with them: other fields, events
 * and the user properties written to the analytics log. Lower-case names are the plain fields,
 * which the tests use to prepare a state and to read the result; the capitalised properties carry
 * the side effects. Events and log lines are checked only after the game has been stepped. Each
 * test case has its own game.
 */
using System.Text.Json;
using Brindlemark.Services;

namespace Brindlemark.Tests;

// The player record's properties and their side effects.
public sealed class RecordPropertyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Setting one id nulls the other two, but an empty id leaves the earlier one in place. Signing
    /// in also turns the binding flag on, and ResetAccount does not turn it off again.
    /// </summary>
    [Fact]
    public void Each_sign_in_id_clears_the_others_and_an_empty_one_changes_nothing()
    {
        User.ResetAccount();
        User.isBindingAccount = false;

        User.FacebookId = "f";
        User.GoogleUserID = "";
        Assert.Equal(("f", null, null), (User.facebookId, User.googleUserID, User.appleUserID));
        User.GoogleUserID = "g";
        Assert.Equal((null, "g", null), (User.facebookId, User.googleUserID, User.appleUserID));

        Assert.True(User.IsBindingAccount);
        User.ResetAccount();
        Assert.True(User.IsBindingAccount);
    }

    [Fact]
    public void Lowering_diamonds_or_energy_through_their_properties_counts_as_used()
    {
        (User.diamond, User.energy) = (50, 50);
        // The counters are read first so that only the change made here is measured.
        var (diamonds, energy) = (User.useDiamond, User.usePower);

        // Only a drop counts: 50 to 30 adds 20 to the used total, and the rise to 45 neither adds
        // to it nor takes from it.
        User.Diamond = 30;
        User.Energy = 30;
        User.Diamond = 45;
        User.Energy = 45;

        Assert.Equal((diamonds + 20, energy + 20), (User.useDiamond, User.usePower));
    }

    /// <summary>
    /// From 0, the values 5, 8, 0, 1 cross from none to some twice, at 5 and at 1; the rise from 5
    /// to 8 unlocks nothing.
    /// </summary>
    [Fact]
    public void The_first_wonder_points_unlock_each_time_they_rise_from_none()
    {
        var unlocks = Heard.Events<UnLockSystemEventArgs>();
        User.wonderPoint = 0;

        foreach (var points in new[] { 5, 8, 0, 1 })
        {
            User.WonderPoint = points;
        }

        game.Step(2);
        Assert.Equal(2, unlocks.Count(unlock => unlock.Type == UnlockKind.FirstWonderPoints));
    }

    [Fact]
    public void Castle_steps_areas_and_floating_objects()
    {
        var castles = Heard.Events<UnLockCastleArgs>();
        var shops = Heard.Events<TriggerShopUnlockEventArgs>();

        // Setting the step to the value it already holds still raises the castle event, which is
        // the one expected below.
        User.CastleStep = User.castleStep;
        // The area announced to the shop is one below the value set: 4 announces 3.
        User.UnlockedArea = 4;
        User.floatingObjectShowGuide = true;
        User.FloatingObjectRewardCount = 2;
        // Read between the two assignments, because the guide is still on at a count of 2 and goes
        // off at 3.
        var hintAtTwo = User.floatingObjectShowGuide;
        User.FloatingObjectRewardCount = 3;
        game.Step(2);

        Assert.Single(castles);
        Assert.Contains(shops, shop => shop.type == ShopUnlockKind.Area && shop.parmas == "3");
        Assert.Equal((true, false), (hintAtTwo, User.floatingObjectShowGuide));
    }

    [Fact]
    public void A_new_last_version_asks_for_a_shop_refresh_and_fills_the_first_version()
    {
        var changes = Heard.Events<VersionChangeEventArgs>();
        (User.isNeedRefreshShop, User.firstDownloadVersion) = (false, null);

        // The same version again must neither ask for a refresh nor raise an event; the single
        // change found at the end covers both assignments.
        User.LastVersion = User.lastVersion;
        Assert.False(User.isNeedRefreshShop);

        User.LastVersion = "9.9.9";
        game.Step(2);
        Assert.Equal((true, "9.9.9"), (User.isNeedRefreshShop, User.firstDownloadVersion));
        Assert.Equal("9.9.9", Assert.Single(changes).newVersion);
    }

    /// <summary>
    /// Reading the property also writes the default into the field, so the getter changes the
    /// record.
    /// </summary>
    [Fact]
    public void An_empty_icon_reads_as_the_default_and_is_kept()
    {
        User.icon = "";
        Assert.Equal("profile_veronica", User.Icon);
        Assert.Equal("profile_veronica", User.icon);
    }

    // A property with a side effect sends its own user property with the new value at the next update, and none when it is set
    // to the value it holds; a new level also opens the shop rows of that level.
    [Theory]
    [InlineData("level", false)]
    [InlineData("level", true)]
    [InlineData("diamond", false)]
    [InlineData("diamond", true)]
    [InlineData("energy", false)]
    [InlineData("energy", true)]
    [InlineData("wonder_point", false)]
    [InlineData("wonder_point", true)]
    [InlineData("castle_step", false)]
    [InlineData("castle_step", true)]
    [InlineData("unlocked_area", false)]
    [InlineData("unlocked_area", true)]
    [InlineData("last_version", false)]
    [InlineData("last_version", true)]
    [InlineData("country", false)]
    [InlineData("country", true)]
    public void A_changed_value_sends_its_user_property_and_a_kept_one_sends_none(string key, bool kept)
    {
        var shops = Heard.Events<TriggerShopUnlockEventArgs>();
        // Lets whatever is waiting from the start be sent first, so that it falls before the line
        // count taken next.
        game.Step(2);
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var before = File.ReadAllLines(log).Length;

        var step = kept ? 0 : 3;
        // An assignment yields the value assigned, so each arm both sets the property and supplies
        // the value expected in the log.
        object? expected = key switch
        {
            "level" => User.Level = User.level + step,
            "diamond" => User.Diamond = User.diamond + step,
            "energy" => User.Energy = User.energy + step,
            "wonder_point" => User.WonderPoint = User.wonderPoint + step,
            "castle_step" => User.CastleStep = User.castleStep + step,
            "unlocked_area" => User.UnlockedArea = User.unlockedArea + step,
            "last_version" => User.LastVersion = kept ? User.lastVersion : "9.9.9",
            "country" => User.Country = kept ? User.country : "ZZ",
            _ => throw new ArgumentOutOfRangeException(nameof(key)),
        };
        game.Step(2);

        // Takes only the lines added since the count, cuts each one after the first space at or
        // beyond index 20 to drop its prefix, and parses the JSON behind "user properties". Lines
        // without the tested key are ignored, since other properties may be sent in the same
        // updates.
        var sent = File.ReadAllLines(log)[before..]
            .Select(line => line[(line.IndexOf(' ', 20) + 1)..])
            .Where(line => line.StartsWith("user properties {", StringComparison.Ordinal))
            .Select(line => JsonDocument.Parse(line["user properties ".Length..]).RootElement)
            .Where(properties => properties.TryGetProperty(key, out _))
            .Select(properties => properties.GetProperty(key).ToString())
            .ToList();
        // The list must match as a whole, so a value that is sent twice fails as well.
        Assert.Equal(kept ? [] : [expected?.ToString() ?? ""], sent);
        if (key == "level")
        {
            Assert.Equal(kept ? 0 : 1, shops.Count(shop => shop.type == ShopUnlockKind.Level && shop.parmas == expected?.ToString()));
        }
    }
}
