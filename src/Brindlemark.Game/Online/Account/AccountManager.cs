using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The deletion of the account with its week of grace, and letting go of the running game's data.</summary>
public static class AccountManager
{
    public const int GraceDays = 7;

    private const string DeletedKey = "DeleteAccount";
    private const string DeletedAtKey = "DeleteAccountTimestamp";

    /// <summary>Whether a deletion is pending.</summary>
    public static bool IsAccountDeleted() => Preferences.GetInt(DeletedKey) != 0;

    /// <summary>The days in which the deletion can still be cancelled, by the device's clock; the seconds since are kept to 32 bits.</summary>
    public static int GetLeftDelDays()
    {
        _ = long.TryParse(Preferences.GetString(DeletedAtKey), CultureInfo.InvariantCulture, out var requestedAt);
        var elapsed = unchecked((int)(Time.UtcNow.ToUnixTimeSeconds() - requestedAt));
        return GraceDays - (elapsed / (int)TimeSpan.SecondsPerDay);
    }

    public static void MarkDeleted()
    {
        Preferences.SetString(DeletedAtKey, Time.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(DeletedKey, 1);
    }

    public static void UnmarkDeleted() => Preferences.DeleteKey(DeletedKey);

    /// <summary>Deletes the player's files, and forgets what would write them again.</summary>
    public static void DelCache()
    {
        GameEntry.Setting.RemoveAllSettings();
        UserAllDataManager.Instance.WipeFiles();
    }

    /// <summary>Detaches the running game from the player record, which is about to be replaced.</summary>
    public static void ReleaseAccountData()
    {
        Map.Reset();
        UserSaveMapData.Release();
        TaskManager.Delete();
        MapAdapter.Instance.Reset();
        GameEntry.UI.GetUIForm<TaskForm>()?.Reset();
        OrderManager.Instance.Release();
        DailyTaskManager.Instance.Release();
        GameActivityManager.Instance.ReLeaseActivityData();
    }
}
