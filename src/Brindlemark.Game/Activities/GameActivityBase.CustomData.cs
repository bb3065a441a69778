using System.Globalization;
using System.Text.Json;

namespace Brindlemark.Game;

// An activity's own values. The saved texts are their only copy, so the record is always fit to save.
public abstract partial class GameActivityBase
{
    protected const string EmptyJson = "{}";

    private OrderedDictionary<string, string> CustomData => UserActivityData.customData ??= [];

    /// <summary>Prepares the activity's own values for a new run.</summary>
    protected virtual void ResetCustomData() => UserActivityData.customData ??= [];

    protected string? ReadText(string key) => UserActivityData.customData?.GetValueOrDefault(key);

    protected bool Has(string key) => ReadText(key) is not null;

    /// <summary>A number, or 0 when the key is missing or holds no number.</summary>
    protected long ReadNumber(string key)
    {
        if (ReadText(key) is not { } text)
        {
            return 0;
        }

        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        Unreadable(key);
        return 0;
    }

    /// <summary>A collection, which is empty when the key is missing or holds something else.</summary>
    protected T ReadJson<T>(string key)
        where T : class, new()
    {
        if (ReadText(key) is not { } json)
        {
            return new T();
        }

        try
        {
            return JsonTextHelper.ToObject<T>(json) ?? new T();
        }
        catch (JsonException)
        {
            Unreadable(key);
            return new T();
        }
    }

    protected void ResetCustomDataByKey(string key, string newData, bool changeVersion = false)
    {
        CustomData[key] = newData;
        if (changeVersion)
        {
            GameActivityManager.Instance.ChangeActivitySaveDataVersion();
        }
    }

    protected void WriteNumber(string key, long number, bool changeVersion = false) =>
        ResetCustomDataByKey(key, number.ToString(CultureInfo.InvariantCulture), changeVersion);

    protected void WriteJson<T>(string key, T value, bool changeVersion = false) =>
        ResetCustomDataByKey(key, JsonTextHelper.ToJson(value), changeVersion);

    protected void ClearCustomDataByKey(string key) => CustomData.Remove(key);

    // The game never writes such a value, so it stands for nothing; it goes, and the key reads as missing from now on.
    private void Unreadable(string key)
    {
        DebugUtils.Log(DebugType.Activity, $"{Type}: the saved value of {key} cannot be read and is dropped.");
        CustomData.Remove(key);
    }

    /// <summary>Queues a pop-up unless the local time under <paramref name="lastShownKey"/> is of today.</summary>
    protected void PopUpOnceADay(UIFormStateType popUp, string lastShownKey)
    {
        if (!Utils.IsSameDay(ReadNumber(lastShownKey), Utils.GetLocalTimeNow()))
        {
            UIFormStateManger.Instance.PushState(popUp);
        }
    }
}
