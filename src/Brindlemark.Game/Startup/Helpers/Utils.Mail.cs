/*
 * Composes a mailto link and hands it to the device to open. SendEMail asks FeedbackLink for the
 * link, which escapes the subject and the text that FeedbackBody gathers at that moment from the
 * user, device, clock and screen. GameEntry's User and Device must therefore be in place.
 */
namespace Brindlemark.Game;

// The feedback mail.
public static partial class Utils
{
    private const string FeedbackSubject = "Brindlemark+Feedback";
    private const int LinesToWriteIn = 20;

    /// <summary>Opens a feedback mail in the player's mail program, if this build has an address for it.</summary>
    public static void SendEMail()
    {
        // A null or empty address fails the pattern, so nothing opens.
        if (GeneralConfig.ContactUsEmail is { Length: > 0 } address)
        {
            GameEntry.Device.OpenUrl(FeedbackLink(address));
        }
    }

    /// <summary>
    /// A line break becomes %0A and an ampersand %26, so neither can cut a link's field short.
    /// </summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    internal static string FeedbackLink(string address) =>
        $"mailto:{address}?subject={MyEscapeURL(FeedbackSubject)}&body={MyEscapeURL(FeedbackBody())}";

    private static string FeedbackBody()
    {
        var (user, device) = (GameEntry.User, GameEntry.Device);
        // Formatted invariantly, so that numbers and the date read alike under every culture.
        return "My+suggestion+is:" + new string('\n', LinesToWriteIn) + FormattableString.Invariant($"""
            Please+do not+delete+the important info+below!
            Game+Version:  {user.lastUpdateVersion}
            System+Info:  {device.OperatingSystem}
            Channel+Info:  {GlobalVariables.Channel}
            Device+Info:  {device.Model}
            Timezone:  {Time.Zone.StandardName}
            Screen+Resolution:  {Screen.Width} x {Screen.Height}
            UserLevel:  {user.level}
            UserArea:  {user.unlockedArea}
            System+Language:  {device.Language}
            UID:  {device.Id}
            Country:  {device.CountryCode}
            FBID:{"  "}
            APPLEID:{"  "}
            Time:  {Time.LocalNow:yyyy-MM-dd HH:mm:ss}

            """);
    }
}
