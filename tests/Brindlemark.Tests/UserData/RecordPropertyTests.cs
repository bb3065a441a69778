namespace Brindlemark.Tests;

// The player record's properties and their side effects.
public sealed class RecordPropertyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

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
        var (diamonds, energy) = (User.useDiamond, User.usePower);

        User.Diamond = 30;
        User.Energy = 30;
        User.Diamond = 45;
        User.Energy = 45;

        Assert.Equal((diamonds + 20, energy + 20), (User.useDiamond, User.usePower));
    }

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

        User.CastleStep = User.castleStep;
        User.UnlockedArea = 4;
        User.floatingObjectShowGuide = true;
        User.FloatingObjectRewardCount = 2;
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

        User.LastVersion = User.lastVersion;
        Assert.False(User.isNeedRefreshShop);

        User.LastVersion = "9.9.9";
        game.Step(2);
        Assert.Equal((true, "9.9.9"), (User.isNeedRefreshShop, User.firstDownloadVersion));
        Assert.Equal("9.9.9", Assert.Single(changes).newVersion);
    }

    [Fact]
    public void An_empty_icon_reads_as_the_default_and_is_kept()
    {
        User.icon = "";
        Assert.Equal("profile_veronica", User.Icon);
        Assert.Equal("profile_veronica", User.icon);
    }
}
