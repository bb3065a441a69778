/*
 * Keeps text values in a dictionary that is read from a JSON file and rewritten whole on each
 * change. Numbers pass through the string methods in invariant culture, so the file reads the same
 * under any system language. Input and output failures are logged, not thrown, and the values in
 * memory stay usable.
 */
using System.Globalization;
using System.Text.Json;

namespace Brindlemark.Engine;

/// <summary>A few values that belong to the device and outlive the player's account. Every change is written at once.</summary>
public static class Preferences
{
    private static readonly EngineLocal<Dictionary<string, string>> Values = new(Read);

    private static string FilePath => Path.Combine(GameEngine.Current.Host.DataDirectory, "device", "preferences.json");

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key yields an empty text, which does not parse, so it gives the fallback just as a
    /// stored "12a" does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Setting the value already held costs no disk write.
        if (Values.Value.GetValueOrDefault(key) != value)
        {
            Values.Value[key] = value;
            Write();
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        if (Values.Value.Remove(key))
        {
            Write();
        }
    }

    public static void DeleteAll()
    {
        Values.Value.Clear();
        Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            // A missing file, or one holding a JSON null, gives an empty dictionary.
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The preferences could not be read: {error.Message}");
            return [];
        }
    }

    private static void Write()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values.Value));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {error.Message}");
        }
    }
}
