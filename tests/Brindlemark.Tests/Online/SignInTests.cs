using Brindlemark.Engine;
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
    [InlineData(AccountEnum.Google)]
    [InlineData(AccountEnum.Facebook)]
    [InlineData(AccountEnum.Apple)]
    public void ARefusedSignInNamesTheProviderAndChangesNoAccount(AccountEnum account)
    {
        provider.Refuses = true;
        Start(account);
        game.Wait(0.5);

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
        Assert.Equal(["sign out Google", "sign in Facebook"], provider.Calls);
        Assert.False(QvGooglePlayHelper.Instance.IsLoggedIn);
        Assert.False(FileUtils.FileExists("GoogleLogin.dat"));
    }

    /// <summary>Each provider's sign-in says in the log that it was asked, and how it ended.</summary>
    [Theory]
    [InlineData(AccountEnum.Google, false, "Saving Google Login Data...|login GooglePlay")]
    [InlineData(AccountEnum.Google, true, "GooglePlay Login Failed!")]
    [InlineData(AccountEnum.Facebook, false, "Login FaceBook!")]
    [InlineData(AccountEnum.Facebook, true, "Login FaceBook!|Facebook Logon Failed!")]
    [InlineData(AccountEnum.Apple, false, "Login Apple!|Saving Apple Login Data...|login apple")]
    [InlineData(AccountEnum.Apple, true, "Login Apple!|Logon Faile!")]
    public void ASignInSaysInTheLogHowItWent(AccountEnum account, bool refused, string said)
    {
        provider.Refuses = refused;
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);

        Start(account);
        game.Wait(1);

        Assert.Equal(said.Split('|').Order(), Said(lines).Order());
    }

    /// <summary>The device account's saved sign-in is taken up at start only while the provider still vouches for it.</summary>
    [Theory]
    [InlineData(null, "本地不存在苹果账号登录信息凭证", true)]
    [InlineData("id-Apple", "Logon Apple Successful!", true)]
    [InlineData("id-somebody-else", "Logon Faile!", false)]
    [InlineData("", null, false)]
    public void TheSavedDeviceAccountSaysInTheLogWhetherItStillCounts(string? savedId, string? said, bool fileKept)
    {
        if (savedId is not null)
        {
            FileUtils.SaveFileSerialized<string[]>([savedId, "Player", ""], "AppleUserInfo");
        }

        if (savedId == "")
        {
            game.ExpectError("本地不存在苹果账号登录信息凭证数据丢失");
        }

        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);

        QvAppleHelper.Instance.GetAppleLoginInfo();

        Assert.Equal(said is null ? [] : [said], Said(lines));
        Assert.Equal(savedId == "", game.ExpectedErrors.Contains("本地不存在苹果账号登录信息凭证数据丢失"));
        Assert.Equal(fileKept && savedId is not null, FileUtils.FileExists("AppleUserInfo"));
        Assert.Equal(said == "Logon Apple Successful!", QvAppleHelper.Instance.IsLoggedIn);
    }

    /// <summary>The lines of the sign-in wrappers among others, without the category in front.</summary>
    private static IEnumerable<string> Said(IEnumerable<string> lines)
    {
        string[] known =
        [
            "Saving Google Login Data...", "login GooglePlay", "GooglePlay Login Failed!", "Login FaceBook!", "Facebook Logon Failed!",
            "Login Apple!", "Saving Apple Login Data...", "login apple", "Logon Faile!", "Logon Apple Successful!", "本地不存在苹果账号登录信息凭证",
        ];
        return lines.Select(line => line.Split(" : ", 2)[^1]).Where(known.Contains);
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
            void Reply() => done(Refuses ? null : new SignedInUser($"id-{provider}"));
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

        public void Answer()
        {
            (Holds, var reply) = (false, held);
            reply?.Invoke();
        }
    }
}
