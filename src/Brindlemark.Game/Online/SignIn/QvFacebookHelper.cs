using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>Sign-in with the social network.</summary>
public sealed class QvFacebookHelper() : SignInHelper<QvFacebookHelper>(AccountEnum.Facebook)
{
    private const string ProfilePath = "me?fields=picture,name";

    /// <summary>Whether the player's own profile has been fetched since the last sign-in.</summary>
    public bool myFacebookDataDownloaded { get; private set; }

    /// <summary>The profile's id.</summary>
    public string selfID { get; private set; } = "";

    /// <summary>The profile's "id", "name" and "picture" (the picture's address); nothing in the game reads them.</summary>
    public Dictionary<string, string> myData { get; private set; } = [];

    protected override string RefusedLine => "Facebook Logon Failed!";

    /// <summary>Signs in, after signing out of the game service. Does nothing in test mode or before the provider is ready.</summary>
    public void LoginWithFacebook()
    {
        if (TestConfig.active)
        {
            Log.Info("Facebook Logon Failed!");
            return;
        }

        if (!IsActive())
        {
            DebugUtils.LogError(DebugType.Facebook, "LoginWithFacebook before fb init");
            return;
        }

        if (QvGooglePlayHelper.Instance.IsLoggedIn())
        {
            QvGooglePlayHelper.Instance.LogOut();
        }

        if (IsAsking)
        {
            return;
        }

        DebugUtils.Log(DebugType.NetWork, "Login FaceBook!");
        Ask(account =>
        {
            DebugUtils.Log(DebugType.Facebook, account is null ? "Facebook login callback, error: refused" : "Facebook login callback");
            Finish(account);
        });
    }

    /// <summary>False before the provider is ready, with an error line.</summary>
    public bool IsFacebookLoggedIn()
    {
        if (!IsActive())
        {
            DebugUtils.LogError(DebugType.Facebook, "get facebook login before fb init");
            return false;
        }

        return IsLoggedIn();
    }

    /// <summary>Whether the provider is ready to be asked.</summary>
    public bool IsFacebookInitialized() => IsActive();

    /// <inheritdoc cref="IsFacebookInitialized"/>
    public bool InitFinished() => IsActive();

    /// <summary>The signed-in account's id, or empty text.</summary>
    public string GetFacebookId() => Account?.Id ?? "";

    public void LogOutFacebook()
    {
        myFacebookDataDownloaded = false;
        SignOut();
    }

    /// <summary>Fetches the player's own profile, once a sign-in.</summary>
    public void GetMyData()
    {
        if (myFacebookDataDownloaded)
        {
            return;
        }

        Service.GraphGet(AccountEnum.Facebook, ProfilePath, (reply, error) =>
        {
            if (error is { Length: > 0 } || ReadProfile(reply) is not { } profile)
            {
                Log.Info("GetMyData Faile  " + (error is { Length: > 0 } ? error : "an unreadable reply"));
                return;
            }

            myFacebookDataDownloaded = true;
            myData = profile;
            selfID = profile["id"];
        });
    }

    protected override void StoreId(BmUserData user, SignedInUser account) => user.FacebookId = account.Id;

    protected override void HandedOn(SignedInUser account) => GetMyData();

    private static Dictionary<string, string>? ReadProfile(string? reply)
    {
        try
        {
            using var document = JsonDocument.Parse(reply ?? "");
            var root = document.RootElement;
            static string Text(JsonElement element, params string[] path)
            {
                foreach (var name in path)
                {
                    if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out element))
                    {
                        return "";
                    }
                }

                return element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
            }

            return root.ValueKind != JsonValueKind.Object ? null : new()
            {
                ["id"] = Text(root, "id"),
                ["name"] = Text(root, "name"),
                ["picture"] = Text(root, "picture", "data", "url"),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
