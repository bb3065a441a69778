namespace Brindlemark.Game;

/// <summary>
/// One player's whole progress. Every public field is saved under its name, so adding one is all it takes to keep a new value.
/// This file holds identity, settings and versions; the other partials hold the rest by concern.
/// </summary>
/// <remarks>
/// Times are whole seconds, -1 meaning none: game seconds are <see cref="Utils.GetTimeNow"/>, local seconds are
/// <see cref="Utils.GetLocalTimeNow"/>. Maps are keyed by the decimal text of an id.
/// </remarks>
public sealed partial class BmUserData
{
    public const string DefaultIcon = "profile_veronica";

    public string? uid;
    public string? name;
    public string? icon;
    public string? country;
    public string? deviceID;
    public string? facebookId;
    public string? appleUserID;
    public string? googleUserID;
    public string? email;
    public bool isBindingAccount;

    /// <summary>Set only from a sign-in until it is settled which record the account keeps; see <see cref="AccountBinding"/>.</summary>
    public bool? boundBeforeSignIn;

    public bool openMusic = true;
    public bool openAudio = true;
    public bool openNotification = true;

    /// <summary>A <see cref="SystemLanguage"/> number; 0 stands for the device's language.</summary>
    public int language = (int)SystemLanguage.Chinese;

    public string? firstDownloadVersion;
    public string? lastRateVersion;

    /// <summary>The version that ran before this one; known only in the first run after an update.</summary>
    public string? lastVersion;

    /// <summary>The version whose update letter was handled last.</summary>
    public string? lastUpdateVersion;

    public string? nowVersion;
    public long lastLoginTime;

    /// <summary>The day of the first start, packed by <see cref="LoginDays.Encode"/>.</summary>
    public int firstLoginTime;

    // Reserved: part of the file layout, but no feature uses them.
    public int buyLifeCount;
    public int dragonCount;
    public DateTime lastWatchADTime;
    public int mapId;
    public int session;
    public long weatherRefreshTime;

    /// <summary>The avatar's sprite name.</summary>
    public string Icon => string.IsNullOrEmpty(icon) ? icon = DefaultIcon : icon;

    public string? Country
    {
        get => country;
        set
        {
            if (country != value)
            {
                country = value;
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.Country, value);
            }
        }
    }

    public string? LastVersion
    {
        get => lastVersion;
        set
        {
            if (lastVersion == value)
            {
                return;
            }

            lastVersion = value;
            isNeedRefreshShop = true;
            if (string.IsNullOrEmpty(firstDownloadVersion))
            {
                firstDownloadVersion = value;
            }

            TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.LastVersion, value);
            Fire(new VersionChangeEventArgs(value));
        }
    }

    /// <summary>Whether an account was ever bound; signing out does not clear it.</summary>
    public bool IsBindingAccount => isBindingAccount |= SignInId is not null;

    /// <summary>The id of the account the player is signed in with, whichever provider gave it.</summary>
    public string? SignInId => NullIfEmpty(facebookId) ?? NullIfEmpty(googleUserID) ?? NullIfEmpty(appleUserID);

    public string? FacebookId
    {
        get => facebookId;
        set => SignInWith(ref facebookId, value);
    }

    public string? AppleUserID
    {
        get => appleUserID;
        set => SignInWith(ref appleUserID, value);
    }

    public string? GoogleUserID
    {
        get => googleUserID;
        set => SignInWith(ref googleUserID, value);
    }

    public void SetIcon(string? icon) => this.icon = icon;

    /// <summary>Forgets the sign-in ids.</summary>
    public void ResetAccount() => facebookId = appleUserID = googleUserID = null;

    /// <summary>Sends the record's user properties and the collection groups to the analytics service.</summary>
    public void TrackingUserPropertyUpdate()
    {
        TrackingUserPropertyManager.Instance.TrackCommonPropertys(this);
        TrackingUserPropertyManager.Instance.TrackUserElmentsPropertyAsync(this);
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private void SignInWith(ref string? providerId, string? id)
    {
        if (!string.IsNullOrEmpty(id))
        {
            ResetAccount();
            providerId = id;
        }
    }

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
