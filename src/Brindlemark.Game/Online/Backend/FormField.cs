namespace Brindlemark.Game;

/// <summary>The names of the fields of a backend request.</summary>
public static class FormField
{
    public const string FacebookId = "facebookId";
    public const string AppleId = "appleUserId";
    public const string GoogleId = "googleUserId";
    public const string DeviceId = "uId";
    public const string Platform = "platform";
    public const string UserData = "userdata";
    public const string ActivityData = "activitydata";
}
