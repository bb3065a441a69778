using System.Text.Json;

namespace Brindlemark.Engine;

/// <summary>Named settings in memory; they reach their back end's storage with <see cref="Save"/>.</summary>
public sealed class SettingsStore(ISettingsBackend backend)
{
    public int Count => backend.Values.Count;

    public bool Load() => backend.Load();

    public bool Save() => backend.Save();

    public string[] GetAllSettingNames() => [.. backend.Values.Keys];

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

    public string GetString(string name, string fallback = "") => Get(name, fallback);

    public T? GetObject<T>(string name, T? fallback = default) =>
        HasSetting(name) ? JsonSerializer.Deserialize<T>(GetString(name)) : fallback;

    public void SetBool(string name, bool value) => backend.Values[name] = value;

    public void SetInt(string name, int value) => backend.Values[name] = value;

    public void SetFloat(string name, float value) => backend.Values[name] = value;

    public void SetString(string name, string value) => backend.Values[name] = value;

    /// <summary>Stores an object as its JSON text.</summary>
    public void SetObject<T>(string name, T value) => SetString(name, JsonSerializer.Serialize(value));

    private T Get<T>(string name, T fallback) => backend.Values.TryGetValue(name, out var value) ? (T)value : fallback;
}
