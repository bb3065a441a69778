using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The wrappers of the account providers, over a provider that may refuse or keep the player waiting.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly Provider provider = new();
    private readonly GameDriver game;

    public SignInTests() => game = GameDriver.Start(new DriverOptions { Services = local => local with { SignIn = provider } });

    public void Dispose() => game.Dispose();

    /// <summary>A refused sign-in tells the player which provider refused, and the record keeps the account it had.</summary>
    [Theory]
    [InlineData(AccountEnum.Google, "GooglePlay Login Failed!")]
    [InlineData(AccountEnum.Facebook, "Facebook Logon Failed!")]
    [InlineData(AccountEnum.Apple, "Logon Faile!")]
    public void ARefusedSignInNamesTheProviderAndChangesNoAccount(AccountEnum account, string said)
    {
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        provider.Refuses = true;
        Start(account);
        game.Wait(0.5);

        Assert.Single(lines, line => line.EndsWith(said, StringComparison.Ordinal));

        var form = game.WaitForForm<AccountLoginFailForm>();
        var picture = Kit.Sprite(AccountLook.Of(account).Icon);
        Assert.Contains(form.Node.GetAllInChildren<Image>(), image => image.Sprite == picture);
        Assert.Equal((null, null, null), (GameEntry.User.GoogleUserID, GameEntry.User.FacebookId, GameEntry.User.AppleUserID));
    }

    /// <summary>A second press while the provider has not answered asks it nothing more.</summary>
    [Fact]
    public void ASignInThatIsStillOutIsNotAskedForAgain()
    {
        provider.Holds = true;
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        Assert.Equal(["sign in Google"], provider.Calls);

        provider.Answer();
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        Assert.Equal(["sign in Google", "sign in Google"], provider.Calls);
    }

    /// <summary>A game-service sign-in from the button keeps the loading mask up until the service answers, either way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameServiceSignInFromTheButtonMasksTheScreenUntilItIsAnswered(bool refused)
    {
        (provider.Holds, provider.Refuses) = (true, refused);
        QvGooglePlayHelper.Instance.Login(autoLogin: false);
        game.Wait(0.5);
        Assert.True(MaskForm.Instance.IsLoadingMaskShown);

        provider.Answer();
        game.WaitUntil(() => !MaskForm.Instance.IsLoadingMaskShown, 10);
        Assert.Equal(refused ? null : "id-Google", GameEntry.User.GoogleUserID);
    }

    /// <summary>Signing in with the social network signs out of the game service first; signing out forgets its saved sign-in.</summary>
    [Fact]
    public void TheSocialNetworkSignsTheGameServiceOutAndASignOutForgetsTheSavedSignIn()
    {
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        game.Wait(0.5);
        Assert.True(FileUtils.FileExists("GoogleLogin.dat"));
        provider.Calls.Clear();

        QvFacebookHelper.Instance.LoginWithFacebook();
        Assert.Equal(["sign out Google", "sign in Facebook", "graph me?fields=picture,name"], provider.Calls);
        Assert.False(QvGooglePlayHelper.Instance.IsLoggedIn());
        Assert.False(FileUtils.FileExists("GoogleLogin.dat"));
    }

    /// <summary>A social sign-in that the provider refuses leaves the game service signed out, and the record with its account.</summary>
    [Fact]
    public void A_refused_social_sign_in_leaves_the_game_service_signed_out_and_its_account_in_the_record()
    {
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        game.Wait(0.5);
        provider.Refuses = true;

        QvFacebookHelper.Instance.LoginWithFacebook();
        game.Wait(0.5);

        Assert.False(QvGooglePlayHelper.Instance.IsLoggedIn());
        Assert.Equal(("id-Google", null), (GameEntry.User.GoogleUserID, GameEntry.User.FacebookId));
    }

    /// <summary>
    /// Each provider's lines on a sign-in, in their order: the game service saves its sign-in after the hand-off, the device
    /// maker's account after the hand-off too, and the social network fetches the profile once a sign-in.
    /// </summary>
    [Theory]
    [InlineData(AccountEnum.Google, "OnGoogleLogin success: True error: |Saving Google Login Data...|login GooglePlay")]
    [InlineData(AccountEnum.Facebook, "Login FaceBook!|Facebook login callback")]
    [InlineData(AccountEnum.Apple, "Login Apple!|Saving Apple Login Data...|login apple")]
    public void A_sign_in_says_its_lines_in_their_order(AccountEnum account, string said)
    {
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        Start(account);
        game.Wait(0.5);

        var expected = said.Split('|');
        var seen = lines.Select(line => Array.Find(expected, line.EndsWith)).OfType<string>().ToList();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The social network's profile is fetched once a sign-in, again after a sign-out; a failed fetch keeps nothing and says so,
    /// and the account has been handed on all the same. A second press while the login is out says nothing.
    /// </summary>
    [Fact]
    public void The_social_profile_is_fetched_once_a_sign_in()
    {
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        var facebook = QvFacebookHelper.Instance;
        provider.ProfileError = "offline";
        facebook.LoginWithFacebook();
        Assert.Equal(("id-Facebook", false), (GameEntry.User.FacebookId, facebook.myFacebookDataDownloaded));
        Assert.Single(lines, line => line.EndsWith("GetMyData Faile  offline", StringComparison.Ordinal));

        provider.ProfileError = null;
        facebook.GetMyData();
        facebook.GetMyData();
        Assert.Equal(("id-Facebook", "Robin", "https://pictures/robin"), (facebook.selfID, facebook.myData["name"], facebook.myData["picture"]));
        facebook.LogOutFacebook();
        provider.Holds = true;
        facebook.LoginWithFacebook();
        facebook.LoginWithFacebook();
        provider.Answer();

        Assert.Equal(3, provider.Calls.Count(call => call == "graph me?fields=picture,name"));
        Assert.Equal(2, lines.Count(line => line.EndsWith("Login FaceBook!", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A saved sign-in of the device maker's account is taken up only while the provider vouches for it; one without an account
    /// id, or one no longer vouched for, is deleted. None of it touches the player record.
    /// </summary>
    [Theory]
    [InlineData("id-Apple", "Logon Apple Successful!", true)]
    [InlineData("id-gone", "Logon Faile!", false)]
    [InlineData("", "本地不存在苹果账号登录信息凭证数据丢失", false)]
    [InlineData(null, "本地不存在苹果账号登录信息凭证", false)]
    public void A_saved_device_account_is_taken_up_only_with_an_id_the_provider_vouches_for(string? id, string said, bool kept)
    {
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        if (id is not null)
        {
            FileUtils.SaveFileSerialized<string[]>([id, "Robin", "robin@example.org"], "AppleUserInfo");
        }

        if (id == "")
        {
            game.ExpectError(said);
        }

        GameEntry.User.coin += 1234;
        var before = (GameEntry.User.coin, GameEntry.User.level, GameEntry.User.AppleUserID, GameEntry.User.email);
        QvAppleHelper.Instance.GetAppleLoginInfo();

        Assert.Single(lines, line => line.EndsWith(said, StringComparison.Ordinal));
        Assert.Equal((kept, kept), (QvAppleHelper.Instance.IsAppleLoggedin(), FileUtils.FileExists("AppleUserInfo")));
        Assert.Equal(before, (GameEntry.User.coin, GameEntry.User.level, GameEntry.User.AppleUserID, GameEntry.User.email));
        game.Restart();
        Assert.Equal(before.coin, GameEntry.User.coin);
    }

    /// <summary>
    /// The device maker's sign-in writes each error text of its provider as an error line, once however often it was
    /// asked; the other providers' texts are not its own.
    /// </summary>
    [Fact]
    public void The_device_maker_s_sign_in_writes_its_provider_s_errors()
    {
        List<(LogLevel, string)> lines = [];
        Log.Written += (level, line, _) => lines.Add((level, line));
        (provider.Refuses, provider.ErrorText) = (true, "The user canceled the authorization attempt.");
        game.ExpectError(provider.ErrorText);
        QvAppleHelper.Instance.LoginWithApple();
        game.Wait(0.5);
        QvAppleHelper.Instance.LoginWithApple();
        QvGooglePlayHelper.Instance.Login(autoLogin: true);
        game.Wait(0.5);

        Assert.Equal(2, lines.Count(line => line == (LogLevel.Error, provider.ErrorText)));
        Assert.Equal(("", "", ""), (QvAppleHelper.Instance.GetAppleId(), QvGooglePlayHelper.Instance.GetGoogleId(), QvFacebookHelper.Instance.GetFacebookId()));

        provider.Refuses = false;
        Start(AccountEnum.Apple);
        game.Wait(0.5);
        Assert.Equal(("id-Apple", true), (QvAppleHelper.Instance.GetAppleId(), QvAppleHelper.Instance.IsAppleLoggedin()));
    }

    private static void Start(AccountEnum account)
    {
        switch (account)
        {
            case AccountEnum.Google:
                QvGooglePlayHelper.Instance.Login(autoLogin: false);
                break;
            case AccountEnum.Facebook:
                QvFacebookHelper.Instance.LoginWithFacebook();
                break;
            default:
                QvAppleHelper.Instance.LoginWithApple();
                break;
        }
    }

    private sealed class Provider : ISignInService
    {
        private Action? held;

        public List<string> Calls { get; } = [];

        public bool Refuses { get; set; }

        public bool Holds { get; set; }

        public bool IsAvailable(AccountEnum provider) => true;

        public void SignIn(AccountEnum provider, Action<SignedInUser?> done)
        {
            Calls.Add($"sign in {provider}");
            void Reply()
            {
                if (Refuses && ErrorText is { } error)
                {
                    ErrorReported?.Invoke(provider, error);
                }

                done(Refuses ? null : new SignedInUser($"id-{provider}"));
            }
            if (Holds)
            {
                held = Reply;
            }
            else
            {
                Reply();
            }
        }

        public void SignOut(AccountEnum provider) => Calls.Add($"sign out {provider}");

        public void CheckCredential(AccountEnum provider, string id, Action<bool> done) => done(id == $"id-{provider}");

        public string? ProfileError { get; set; }

        public void GraphGet(AccountEnum provider, string path, Action<string?, string?> done)
        {
            Calls.Add($"graph {path}");
            done(ProfileError is null ? """{"id":"id-Facebook","name":"Robin","picture":{"data":{"url":"https://pictures/robin"}}}""" : null, ProfileError);
        }

        public event Action<AccountEnum, string>? ErrorReported;

        /// <summary>The error text of the next refusals, reported before the answer.</summary>
        public string? ErrorText { get; set; }

        public void Answer()
        {
            (Holds, var reply) = (false, held);
            reply?.Invoke();
        }
    }
}
