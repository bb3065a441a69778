/*
 * Maps an account kind to its icon and text ids, building a new record on each call.
 */
namespace Brindlemark.Game;

/// <summary>The icon and the texts of one kind of account.</summary>
public sealed record AccountLook(string Icon, int ButtonText, int SuccessText, int FailureText)
{
    /// <summary>
    /// Apple, None and undefined values share the last arm, so they get the device account's look.
    /// </summary>
    public static AccountLook Of(AccountEnum account) => account switch
    {
        AccountEnum.Google => new("icon_crown", TextId.GameAccount, TextId.GameAccountBound, TextId.GameAccountFailed),
        AccountEnum.Facebook => new("icon_heart", TextId.SocialAccount, TextId.SocialAccountBound, TextId.SocialAccountFailed),
        _ => new("icon_account", TextId.DeviceAccount, TextId.DeviceAccountBound, TextId.DeviceAccountFailed),
    };
}
