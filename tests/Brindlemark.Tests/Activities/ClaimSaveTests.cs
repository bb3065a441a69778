namespace Brindlemark.Tests;

/// <summary>Claims that both the player record and the activities' record take part in, with the next save stopped midway.</summary>
public sealed class ClaimSaveTests : IDisposable
{
    private readonly FaultyDisk disk = new();
    private readonly GameDriver game;

    public ClaimSaveTests()
    {
        game = GameDriver.Start(disk.Options);
        game.ExpectError("No space left");
        game.UnlockActivities();
        game.DismissPopUps();
    }

    /// <summary>
    /// A save writes the player record to a temporary file and renames it, then does the same with the activities' file:
    /// stopped after 2 or 3 operations, it has written the one and not the other.
    /// </summary>
    public static TheoryData<string, int> Stops =>
        new(from claim in new[] { "pass reward", "daily bonus" } from done in Enumerable.Range(0, 5) select (claim, done));

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_claim_is_paid_once_wherever_the_save_after_it_stops(string claim, int operationsDone)
    {
        (Action Offer, Action Take, Takings Promised) kind = claim == "pass reward"
            ? (EarnPassLevel, TakePassReward, Takings.Of(Tables.MergePassLevel[1].Rewards))
            : (ComeBackTomorrow, TakeDailyBonus, Takings.Of(Tables.DailyBonusRewards[1].Reward));
        var (offer, take, promised) = kind;
        offer();
        UserAllDataManager.Instance.SaveSys();
        var before = Takings.Owned();

        take();
        disk.ChangesLeft = operationsDone;
        UserAllDataManager.Instance.SaveSys();
        game.Kill();
        disk.ChangesLeft = int.MaxValue;
        game.Launch().WaitUntilLoaded();
        game.Wait(GameDriver.ActivitySettleSeconds);
        take();

        Assert.Equal(promised, Takings.Owned() - before);
        game.Restart();
        Assert.Equal(promised, Takings.Owned() - before);
    }

    [Fact]
    public void A_save_from_before_the_copy_was_kept_loads_the_activities_from_their_file()
    {
        EarnPassLevel();
        TakePassReward();
        UserAllDataManager.Instance.SaveSys();
        var taken = Takings.Owned();

        var older = SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(BmUserData.FileName));
        older.activityRecordCopy = null;
        FileUtils.WriteFile(BmUserData.FileName, SaveSerializer.Serialize(older));
        game.Kill();
        game.Launch().WaitUntilLoaded();
        game.Wait(GameDriver.ActivitySettleSeconds);
        TakePassReward();

        Assert.True(game.Activity<MergePassActivity>().IsReceiveRewards(1, PassTrack.Free));
        Assert.Equal(taken, Takings.Owned());
    }

    private void EarnPassLevel()
    {
        GameEntry.Event.Fire(this, new MergePassAddScoreEventArgs(Tables.MergePassLevel[1].Score, Vector3.Zero));
        game.Step();
    }

    /// <summary>Taps the first reward of the merge pass, which pays only if it has not been taken.</summary>
    private void TakePassReward()
    {
        game.DismissPopUps();
        GameEntry.UI.OpenUIForm(UIFormId.MergePassForm);
        game.WaitForForm<MergePassForm>();
        game.Tap("ItemBg1/BgNormal");
        game.Wait(3);
    }

    private void ComeBackTomorrow()
    {
        // The newcomer sale's reminders would come first.
        User.isFreshManSaleOpenOneTip = User.isFreshManSaleOpenTwoTip = true;
        game.Away(TimeSpan.FromDays(1));
        game.WaitForForm<DailyBonusForm>();
    }

    /// <summary>Signs in on the daily bonus's form, which opens by itself while today's gift waits.</summary>
    private void TakeDailyBonus()
    {
        if (game.IsOpen<DailyBonusForm>())
        {
            game.Tap("determineBtn");
            game.Wait(3);
        }
    }
}
