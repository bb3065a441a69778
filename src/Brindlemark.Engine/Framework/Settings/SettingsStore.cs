/*
 * Puts typed access over the back end's dictionary of boxed values, and holds no state of its own.
 * Setters change that dictionary at once, while Load and Save are left to the back end and pass on
 * its answer. The typed getters go through Get, which casts, so a setting must be read as the kind
 * it was stored as; objects are kept as JSON text.
 */
using System.Globalization;
using System.Text.Json;

namespace Brindlemark.Engine;

/// <summary>Named settings in memory; they reach their back end's storage with <see cref="Save"/>.</summary>
public sealed class SettingsStore(ISettingsBackend backend)
{
    public int Count => backend.Values.Count;

    public bool Load() => backend.Load();

    public bool Save() => backend.Save();

    public string[] GetAllSettingNames() => [.. backend.Values.Keys];

    /// <exception cref="ArgumentException">No list is given.</exception>
    public void GetAllSettingNames(List<string>? results)
    {
        if (results is null)
        {
            throw new ArgumentException("Results is invalid.");
        }

        // The caller's list is emptied first, so it ends up holding just the current names.
        results.Clear();
        results.AddRange(backend.Values.Keys);
    }

    public bool HasSetting(string name) => backend.Values.ContainsKey(name);

    /// <summary>Answers true whether or not the setting existed.</summary>
    public bool RemoveSetting(string name)
    {
        backend.Values.Remove(name);
        return true;
    }

    public void RemoveAllSettings() => backend.Values.Clear();

    public bool GetBool(string name, bool fallback = false) => Get(name, fallback);

    public int GetInt(string name, int fallback = 0) => Get(name, fallback);

    public float GetFloat(string name, float fallback = 0) => Get(name, fallback);

    /// <summary>The text form of the setting, whatever its kind; null when there is none.</summary>
    public string? GetString(string name) =>
        backend.Values.TryGetValue(name, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public string GetString(string name, string fallback) => Get(name, fallback);

    /// <summary>
    /// The setting must hold text: one stored with SetInt fails in the cast before any JSON is
    /// read.
    /// </summary>
    public T? GetObject<T>(string name, T? fallback = default) =>
        HasSetting(name) ? JsonSerializer.Deserialize<T>(Get(name, "")) : fallback;

    public object? GetObject(Type type, string name, object? fallback = null) =>
        HasSetting(name) ? JsonSerializer.Deserialize(Get(name, ""), type) : fallback;

    public void SetBool(string name, bool value) => backend.Values[name] = value;

    public void SetInt(string name, int value) => backend.Values[name] = value;

    public void SetFloat(string name, float value) => backend.Values[name] = value;

    public void SetString(string name, string value) => backend.Values[name] = value;

    /// <summary>Stores an object as its JSON text.</summary>
    public void SetObject<T>(string name, T value) => SetString(name, JsonSerializer.Serialize(value));

    /// <summary>
    /// The run-time type picks what is serialized, so the value must not be null.
    /// </summary>
    public void SetObject(string name, object value) => SetString(name, JsonSerializer.Serialize(value, value.GetType()));

    /// <summary>
    /// Unboxing needs the exact type: after SetInt with 3, GetFloat throws InvalidCastException,
    /// whereas the GetString without a fallback converts and returns "3". The fallback covers a
    /// missing name, not a wrong kind.
    /// </summary>
    private T Get<T>(string name, T fallback) => backend.Values.TryGetValue(name, out var value) ? (T)value : fallback;
}
