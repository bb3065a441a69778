namespace Brindlemark.Game;

/// <summary>The backend's endpoints, as paths on its host, and how long each may take. See docs/backend.md.</summary>
public static class NetworkConfig
{
    public const string UserDataHost = "/brindlemark/";
    public const string CheckUserDataByUIDAddress = UserDataHost + "Profile/check_user_data.php";
    public const string GetUserDataAddress = UserDataHost + "Profile/get_user_data.php";
    public const string UpdateUserDataAddress = UserDataHost + "Profile/upload_user_data.php";

    /// <summary>The download of the activity record, whatever its name suggests.</summary>
    public const string UpdateActivityDataAddress = UserDataHost + "Activity/get_activity_data.php";

    public const string UploadActivityDataAddress = UserDataHost + "Activity/upload_user_activity.php";
    public const string DeleteAccountAddress = UserDataHost + "Profile/delete_account.php";
    public const string UndeleteAccountAddress = UserDataHost + "Profile/undelete_account.php";
    public const string AmazonVersionAddress = UserDataHost + "get_amazon_version.php";
    public const string AndroidVersionAddress = UserDataHost + "get_android_version.php";

    /// <summary>The reply when the backend holds nothing for the player.</summary>
    public const string NoRecord = "-1";

    public const float RequestSeconds = 5;
    public const float UploadSeconds = 10;

    public static string GetVersionURL => IsAmazonStore() ? AmazonVersionAddress : AndroidVersionAddress;

    public static bool IsAmazonStore() => GeneralConfig.Store == GlobalVariables.AmazonChannel;
}
