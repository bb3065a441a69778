using System.Globalization;

namespace Brindlemark.Game;

// Version texts and the rate prompt.
public sealed partial class UserDataManager
{
    /// <summary>Whether A is the same as or later than B; false unless both are three integers joined by points.</summary>
    public static bool CompareVersion(string? versionA, string? versionB) =>
        ParseVersion(versionA) is { } a && ParseVersion(versionB) is { } b && a.CompareTo(b) >= 0;

    public static bool InMergeScene() => Scene.Current.Name.Contains("Main", StringComparison.Ordinal);

    /// <summary>Opens the rate prompt after a delay, unless the player has rated this version.</summary>
    public bool CheckRate(float delay)
    {
        if (GetUserData().lastRateVersion == GlobalVariables.AppVersion)
        {
            return false;
        }

        ReactiveUtils.Delay(delay, () => GameEntry.UI.OpenUIForm(UIFormId.RateForm), showMask: true);
        return true;
    }

    private static (int Major, int Minor, int Patch)? ParseVersion(string? text) =>
        text?.Split('.') is [var first, var second, var third]
        && int.TryParse(first, CultureInfo.InvariantCulture, out int major)
        && int.TryParse(second, CultureInfo.InvariantCulture, out int minor)
        && int.TryParse(third, CultureInfo.InvariantCulture, out int patch)
            ? (major, minor, patch)
            : null;
}
