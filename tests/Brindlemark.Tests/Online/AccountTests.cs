/*
 * Drives the account forms through GameDriver while WatchedBackend counts uploads and, where a
 * test sets a reply for a path, answers with it. The tests follow a player from unsigned uploads
 * through sign-in, the choice between the device's record and the cloud's, and the binding reward,
 * to sign-out. A scripted reply has to be in place before the step that sends its request; a null
 * reply means that no answer arrives. Many checks come after a restart, because the result must
 * hold in the saved record and not just in memory.
 */
using System.Web;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>Uploads, binding and signing out, against the local backend.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// The diamonds that the first binding adds, whichever account kind is used and whichever
    /// record is kept.
    /// </summary>
    private const int Reward = 10;

    private readonly WatchedBackend backend = new();
    private readonly GameDriver game;

    public AccountTests() => game = GameDriver.Start(backend.Options);

    /// <summary>
    /// Read from GameEntry at each use and not kept, so that a check after a restart sees the
    /// record then in force.
    /// </summary>
    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The sign-in success form reads its user data as the account kind's name and the download's result, apart by a blank, and
    /// says the kind's text; a download after sign-in gives it that text.
    /// </summary>
    [Theory]
    [InlineData("Google NoData", TextId.GameAccountBound, TextId.SignedInNew)]
    [InlineData("Apple NoData", TextId.DeviceAccountBound, TextId.SignedInNew)]
    [InlineData("Facebook HasData", TextId.SocialAccountBound, TextId.SignedInKnown)]
    [InlineData("sign-in with nothing stored", TextId.GameAccountBound, TextId.SignedInNew)]
    [InlineData("sign-in with a record stored", TextId.GameAccountBound, TextId.SignedInKnown)]
    public void TheSuccessFormSaysTheKindAndResultNamedInItsText(string userData, int kindText, int resultText)
    {
        // The round trip through the serializer gives a separate object with the same contents,
        // which can play the cloud's record.
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(User));
        if (userData.StartsWith("sign-in", StringComparison.Ordinal))
        {
            // The words of the row choose the reply: only "sign-in with a record stored" contains
            // "a record"; the other sign-in row gets -1, the answer for nothing stored.
            backend.Replies[NetworkConfig.GetUserDataAddress] = userData.Contains("a record", StringComparison.Ordinal)
                ? $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(cloud))}}"}"""
                : "-1";
            game.SignIn();
        }
        else
        {
            // No download runs in these rows, so the cloud record is set by hand before the form
            // opens.
            UserDataNetwork.Instance.CloudUserData = cloud;
            GameEntry.UI.OpenUIForm(UIFormId.AccountLoginSuccessForm, userData);
        }

        var form = game.WaitForForm<AccountLoginSuccessForm>();
        game.Wait(0.5);
        // Only labels active in the hierarchy count, so a text that the form holds but hides
        // cannot satisfy the checks.
        var texts = form.Node.GetAllInChildren<LocalizationText>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Key).ToList();
        Assert.Contains(TextId.SignedInTitle, texts);
        Assert.Contains(kindText, texts);
        Assert.Contains(resultText, texts);
    }

    /// <summary>A download after sign-in that gets no answer opens the no-network tip and still ends with its event; the selection closes.</summary>
    [Fact]
    public void ALostDownloadAfterSignInTellsOfTheNetworkAndStillEnds()
    {
        game.ExpectError(AccountSteps.RequestFailed);
        backend.Replies[NetworkConfig.GetUserDataAddress] = null;
        // Listening has to begin before the sign-in, or the event could pass unheard.
        var ends = Heard.Events<AccountCouldDataEventArgs>();
        game.SignIn();
        game.WaitForForm<NoNetTiplForm>();
        game.Wait(0.5);

        Assert.Equal((CouldDataEnum.NetworkErro, AccountEnum.Google), (Assert.Single(ends).couldDataEnum, ends[0].accountLoginEnum));
        Assert.False(game.IsOpen<AccountLoginSuccessForm>());
        Assert.False(game.IsOpen<AccountSelectForm>());
    }

    [Fact]
    public void EveryPlayerIsUploadedAndALostSaveComesBackAtStartUp()
    {
        User.Level = 4;
        // Uploads are 180 s apart: 170 s passes without one, and the next 15 s crosses the mark
        // once.
        game.FastForward(TimeSpan.FromSeconds(170));
        Assert.Equal(0, backend.Uploads);
        game.FastForward(TimeSpan.FromSeconds(15));
        Assert.Equal(["uId", "platform", "userdata"], FieldsOf(NetworkConfig.UpdateUserDataAddress));
        Assert.Equal(["uId", "platform", "activitydata"], FieldsOf(NetworkConfig.UploadActivityDataAddress));

        // Changed after the upload, so only the save on the device can bring 4321 back.
        User.coin = 4321;
        game.Restart();
        Assert.Equal(4321, User.coin);

        game.Quit();
        // The files go after the quit, which could otherwise write them again. GetFiles lists the
        // top folder alone, so the backend's records in their subfolder survive and are the one
        // place left that knows level 4.
        Array.ForEach(Directory.GetFiles(game.DataDirectory), File.Delete);
        game.Launch().WaitUntilLoaded();
        Assert.Equal(4, User.level);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("quit")]
    public void TheFirstBindingPaysOnceHoweverItsFormEnds(string ending)
    {
        var before = User.diamond;
        game.SignIn(AccountEnum.Facebook);
        game.Answer<AccountLoginSuccessForm>();
        game.WaitForForm<AccountRewardForm>();
        // The "quit" row matches neither branch: the game restarts with the reward form still
        // open.
        if (ending == "button")
        {
            game.Answer<AccountRewardForm>();
        }
        else if (ending == "escape")
        {
            game.Escape();
        }

        game.Restart();
        game.Wait(2);
        Assert.Equal(before + Reward, User.diamond);

        // A second sign-in, now with the default Google account, must open no reward form, and its
        // uploads carry googleUserId besides the fields an unsigned player sends.
        SignOut();
        game.Wait(1);
        game.SignIn();
        game.Answer<AccountLoginSuccessForm>();
        Assert.False(game.IsOpen<AccountRewardForm>());
        Assert.True(game.Upload());
        Assert.Equal(["googleUserId", "uId", "platform", "userdata"], FieldsOf(NetworkConfig.UpdateUserDataAddress));
    }

    [Theory]
    [InlineData("success form closed")]
    [InlineData("comparison closed")]
    [InlineData("killed")]
    public void AnUndecidedSignInUploadsNothingAndIsTakenBack(string interruption)
    {
        // A record from another device cannot be adopted silently, so the sign-in stays undecided
        // until the player picks one.
        OfferCloudRecord(level: 9, device: "another");
        game.SignIn();
        game.WaitForForm<AccountLoginSuccessForm>();
        if (interruption != "success form closed")
        {
            game.Answer<AccountLoginSuccessForm>();
        }

        // This passes a whole upload period. An upload now could write over the cloud record that
        // the player has not yet judged.
        game.WaitForUploadTurn();
        Assert.Equal(0, backend.Uploads);

        if (interruption == "killed")
        {
            // Losing focus is the last the old run hears; launching again without Quit plays an
            // app killed in the background.
            game.SetFocus(false);
            game.Launch().WaitUntilLoaded();
        }
        else
        {
            // Just one of the two forms is open in either remaining row, so the same pair of calls
            // serves both.
            GameEntry.UI.CloseUIForm(UIFormId.AccountLoginSuccessForm);
            GameEntry.UI.CloseUIForm(UIFormId.CompareDataForm);
        }

        // The sign-in is undone in full: the level is the device's 1 and not the cloud's 9, no id
        // is kept, and uploads work again.
        Assert.Equal((1, null, false), (User.level, User.SignInId, User.IsBindingAccount));
        Assert.True(game.Upload());
    }

    [Theory]
    [InlineData("Native", 1)]
    [InlineData("Cloud", 9)]
    public void TheChosenRecordStaysAndGetsARewardThatIsDue(string choice, int level)
    {
        var before = User.diamond;
        OfferCloudRecord(level: 9, device: "another");
        game.SignIn();
        game.Answer<AccountLoginSuccessForm>();
        game.Answer<CompareDataForm>($"{choice}/ConfirmButton");
        game.WaitUntilLoaded();
        // Keeping the device's record sends it up once to replace the cloud's; taking the cloud's
        // sends nothing.
        Assert.Equal(choice == "Native" ? 1 : 0, backend.Uploads);

        game.Restart();
        game.Wait(2);
        // The cloud record differs from the player's in level and device alone, so both choices
        // start from the same diamonds and one sum fits both rows.
        Assert.Equal((level, before + Reward), (User.level, User.diamond));
        Assert.NotNull(User.SignInId);
    }

    [Fact]
    public void ARecordFromThisDeviceIsAdoptedWithoutAsking()
    {
        // The device id equals this game's own, so no CompareDataForm is answered here; level 2 in
        // place of 1 shows that the cloud's record was taken.
        OfferCloudRecord(level: 2, GlobalVariables.UID);
        game.SignIn();
        game.Answer<AccountLoginSuccessForm>();
        game.WaitUntilLoaded();

        Assert.Equal(2, User.level);
    }

    [Fact]
    public void ASaveDuringTheReloadLeavesTheActivitiesToTheBackend()
    {
        game.UnlockActivities();
        game.DismissPopUps();
        // These two calls bring about the state in the middle of a reload: the account data is
        // released and no activities are cached.
        AccountManager.ReleaseAccountData();
        GameActivityManager.Instance.ClearActivityCache();

        // The main screen's countdowns go on asking for the activities meanwhile.
        game.Wait(2);
        // Losing focus makes the game save. An activity file written now would be built without
        // the player's activities and could take the place of the backend's record.
        game.SetFocus(false);

        Assert.False(FileUtils.FileExists(GameActivityManager.ActivitySavePath));
    }

    /// <summary>
    /// The row's values are the cloud's, set against level 20, 50 diamonds and 7 points on the
    /// device. Level 19 loses even with 999 of both others, 80 diamonds win at equal level, and 8
    /// points win at equal diamonds. The last row ties on all three, and a tie keeps the device's
    /// record.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 0, true)]
    [InlineData(19, 999, 999, false)]
    [InlineData(20, 80, 0, true)]
    [InlineData(20, 49, 999, false)]
    [InlineData(20, 50, 8, true)]
    [InlineData(20, 50, 7, false)]
    public void LevelThenDiamondsThenWonderPointsDecide(int level, int diamonds, int points, bool cloudWins) => Assert.Equal(
        cloudWins,
        AccountBinding.UseCloudStorage(new() { level = level, diamond = diamonds, wonderPoint = points }, new() { level = 20, diamond = 50, wonderPoint = 7 }));

    /// <summary>
    /// A sign-out needs its first upload, and then signs out whatever becomes of the second, which also goes up behind the loading
    /// mask. The account button offers sign-in again only once the second upload has gone through; after a lost one it keeps its
    /// old words until the settings are shown afresh.
    /// </summary>
    [Theory]
    [InlineData(true, "Sign in")]
    [InlineData(false, "Sign out")]
    public void SigningOutNeedsTheFirstUploadButNotTheSecond(bool secondArrives, string shown)
    {
        game.ExpectError(AccountSteps.RequestFailed);
        game.Bind();
        // With the first upload lost the sign-out is refused, so the sign-in id must still be
        // there after the tip.
        backend.Replies[NetworkConfig.UpdateUserDataAddress] = null;
        game.PressAccountButton();
        game.Answer<NoNetTiplForm>();
        Assert.NotNull(User.SignInId);

        backend.Replies.Clear();
        // The next upload passes and the one after it is held: with 5 counted so far, the sixth
        // goes through and the seventh waits. This freezes the sign-out between its two uploads.
        backend.HoldUploadsFrom = backend.Uploads + 2;
        SignOut();
        game.Wait(0.5);
        Assert.Equal((true, "Sign out"), (MaskForm.Instance.IsLoadingMaskShown, game.TextOf("SettingForm/progressButton")));

        if (!secondArrives)
        {
            // Set while the second upload is still held, so the loss strikes that one and leaves
            // the first untouched.
            backend.Replies[NetworkConfig.UpdateUserDataAddress] = null;
        }

        backend.ReleaseUploads();
        if (!secondArrives)
        {
            game.Answer<NoNetTiplForm>();
        }

        game.WaitUntil(() => !MaskForm.Instance.IsLoadingMaskShown);
        // One more step after the mask has gone lets the button's text catch up before it is read.
        game.Step();
        Assert.Null(User.SignInId);
        Assert.Equal(shown, game.TextOf("SettingForm/progressButton"));
    }

    /// <summary>
    /// A backend that takes every upload and keeps nothing: the sign-out it lets through, and the starts that then find nothing
    /// stored, leave the player with what they had.
    /// </summary>
    [Fact]
    public void A_backend_that_takes_uploads_and_keeps_nothing_costs_no_progress()
    {
        game.Bind();
        // Each of these downloads now says that nothing is stored, while the uploads below are
        // answered with "ok". The game thus believes its progress is kept elsewhere when it is
        // not.
        foreach (var path in (string[])[NetworkConfig.CheckUserDataByUIDAddress, NetworkConfig.GetUserDataAddress, NetworkConfig.UpdateActivityDataAddress])
        {
            backend.Replies[path] = NetworkConfig.NoRecord;
        }

        backend.Replies[NetworkConfig.UpdateUserDataAddress] = "ok";
        backend.Replies[NetworkConfig.UploadActivityDataAddress] = "ok";
        game.SetLevel(6);
        User.AddDiamond(500, needRefresh: false);
        // Taken before the sign-out as the measure for both restarts: the first follows the
        // sign-out directly, the second a further round of uploads that are not kept.
        var held = Held();
        Assert.True(game.Upload());

        SignOut();
        game.Restart();
        Assert.Equal(held, Held());

        game.WaitForUploadTurn();
        game.Restart();
        Assert.Equal(held, Held());
        Assert.Empty(Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*"));

        static (int, int, int, int, int) Held() =>
            (User.level, User.diamond, User.unlockedArea, User.mapData.mapdatas.Count, User.taskData.finishTaskIdList.Count);
    }

    [Theory]
    [InlineData("-1", GetCloudActivityEnum.NoContent)]
    [InlineData("""{"activityData":"not base64!"}""", GetCloudActivityEnum.JsonError)]
    [InlineData(null, GetCloudActivityEnum.NetworkError)]
    public void AnActivityDownloadWithoutARecordReportsWhyAndWritesNothing(string? reply, GetCloudActivityEnum result)
    {
        game.ExpectError(AccountSteps.RequestFailed);
        game.ExpectError(AccountSteps.ReplyUnreadable);
        // Deleted first, so that its absence at the end proves the download wrote none.
        FileUtils.DeleteFile(GameActivityManager.ActivitySavePath);
        var heard = Heard.Events<GetCloudActivityEventArgs>();
        backend.Replies[NetworkConfig.UpdateActivityDataAddress] = reply;

        ActivityNetwork.Instance.GetCloudActivity();
        game.Step(3);

        Assert.Equal(result, Assert.Single(heard).GetCloudActivityEnum);
        Assert.False(FileUtils.FileExists(GameActivityManager.ActivitySavePath));
    }

    /// <summary>
    /// Returns as soon as the id is cleared, which happens after the first upload of the sign-out;
    /// the second may still be under way behind the mask.
    /// </summary>
    private void SignOut()
    {
        game.PressAccountButton();
        game.WaitUntil(() => User.SignInId is null);
    }

    /// <summary>
    /// Makes the backend offer a copy of the present player with another level and device id. Call
    /// it before SignIn, which triggers the download, and after any change to the player that the
    /// copy should share.
    /// </summary>
    private void OfferCloudRecord(int level, string device)
    {
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(User));
        (cloud.level, cloud.deviceID) = (level, device);
        backend.Replies[NetworkConfig.GetUserDataAddress] = $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(cloud))}}"}""";
    }

    /// <summary>
    /// Names the form fields of the latest request to the path, in the order they were sent. Last
    /// throws if there was no such request, and OfType drops the null key that a nameless field
    /// would give.
    /// </summary>
    private IEnumerable<string> FieldsOf(string path) =>
        HttpUtility.ParseQueryString(backend.Requests.Last(request => request.Path == path).Form).AllKeys.OfType<string>();
}
