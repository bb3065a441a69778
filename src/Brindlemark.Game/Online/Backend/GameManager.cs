/*
 * CheckVersion sends one request, and OfferUpdate compares the reply with the installed version
 * and opens the update form if NeedOf finds a need. A failed request or an unreadable reply opens
 * nothing, so play goes on.
 */
namespace Brindlemark.Game;

/// <summary>Asks the backend, once a run, whether this version of the game is too old. It also starts the periodic upload.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    private const char Separator = '#';
    private const int LatestField = 0;
    private const int ModeField = 1;
    private const int MinimumField = 3;

    private bool hasChecked;

    /// <summary>Reads "latest#mode#unused#minimum", each field only when the decision needs it.</summary>
    /// <exception cref="FormatException">A field that is needed is missing or no number.</exception>
    public static UpdateNeed NeedOf(int native, string reply)
    {
        // With "12#1#0#9", version 10 is below 12 and reads mode 1, so the update is optional;
        // version 12 leaves the mode empty and needs none. Version 9 must update, since the
        // minimum itself counts as too old. Mode 0 makes any newer version mandatory without
        // reading the minimum.
        var mode = CellText.IntAt(reply, Separator, LatestField) > native ? CellText.Field(reply, Separator, ModeField) : "";
        if (mode is "0" || native <= CellText.IntAt(reply, Separator, MinimumField))
        {
            return UpdateNeed.Mandatory;
        }

        return mode is "1" ? UpdateNeed.Optional : UpdateNeed.None;
    }

    public override void Init()
    {
        Node.Persistent = true;
        // Reading Instance is done for its side effect of bringing the uploader to life.
        _ = UserDataUploader.Instance;
    }

    public void CheckVersion()
    {
        if (!hasChecked)
        {
            // Set before the request is sent, so a failed check is not repeated by later calls.
            hasChecked = true;
            StartRoutine(AskForVersion());
        }
    }

    private static IEnumerable<Wait> AskForVersion()
    {
        var request = Wire.Ask(NetworkConfig.GetVersionURL);
        yield return request.Done;
        if (Wire.Report(request))
        {
            OfferUpdate(request.Text);
        }
    }

    private static void OfferUpdate(string reply)
    {
        var native = GlobalVariables.GetVersion();
        DebugUtils.Log(DebugType.NetWork, $"VersionUpdater > native version: {native}");
        try
        {
            DebugUtils.Log(DebugType.NetWork, $"VersionUpdater > update version: {CellText.IntAt(reply, Separator, LatestField)}");
            if (NeedOf(native, reply) is not UpdateNeed.None and var need)
            {
                // The user data tells the form whether the update is mandatory.
                GameEntry.UI.OpenUIForm(UIFormId.ForceUpdateFrom, userData: need == UpdateNeed.Mandatory);
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            DebugUtils.Log(DebugType.NetWork, $"VersionUpdater > exception of retrieving version data: {error.Message}");
        }
    }
}
