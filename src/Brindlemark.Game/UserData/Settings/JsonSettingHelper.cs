using System.Security.Cryptography;
using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>
/// Keeps the settings in "Brindlemark.dat": three letters and a version byte, then the encrypted table. The table is written as
/// a hash-table object stream; a file in the plain layout of <see cref="SettingsTable"/> is read as well.
/// </summary>
public sealed class JsonSettingHelper : ISettingsBackend
{
    public const string SettingFileName = "Brindlemark.dat";

    private readonly AesEncryption encryption = new(GeneralConfig.SettingsPassPhrase);

    public IDictionary<string, object> Values { get; private set; } = new OrderedDictionary<string, object>();

    private static ReadOnlySpan<byte> Head => "GFS\0"u8;

    /// <summary>
    /// False, with the table unchanged, when the file is not a settings file; a folder in the file's place loads as no
    /// settings. When the file is missing or its payload is damaged, the settings come from the temporary file of a write
    /// that never got to its rename, if that holds a whole table; otherwise they load as none.
    /// </summary>
    public bool Load()
    {
        if (FileUtils.IsFolder(SettingFileName))
        {
            FileUtils.ReportFolder(SettingFileName);
            return true;
        }

        try
        {
            var whole = false;
            var ours = !FileUtils.FileExists(SettingFileName) || Read(FileUtils.ReadFile(SettingFileName), out whole);
            if (ours && !whole)
            {
                ReadUnfinishedWrite();
            }

            return ours;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            Log.Warning($"The settings cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>False, with the old file kept, when anything goes wrong; the settings stay as they are for the next try.</summary>
    public bool Save()
    {
        try
        {
            FileUtils.WriteFile(SettingFileName, [.. Head, .. encryption.Encrypt(HashtableStream.Write(Values))]);
            return true;
        }
        catch (UnwrittenException)
        {
            return false;
        }
        catch (Exception error) when (FileUtils.IsFileError(error) || error is CryptographicException)
        {
            Log.Error($"The settings cannot be saved: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Takes the last settings that the player had from the temporary file; one that holds no whole table, as a kill in the
    /// middle of its write leaves it, is set aside and the settings stay empty.
    /// </summary>
    private void ReadUnfinishedWrite()
    {
        var fileName = FileUtils.TemporaryTwin(SettingFileName);
        if (!FileUtils.FileExists(fileName) || FileUtils.IsFolder(fileName))
        {
            return;
        }

        try
        {
            if (Read(FileUtils.ReadFile(fileName), out var whole) && whole)
            {
                Log.Warning($"{SettingFileName} could not be read; the settings come from {fileName}.");
                return;
            }
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            Log.Warning($"{fileName} cannot be read: {error.Message}");
            return;
        }

        Values.Clear();
        Log.Warning($"{fileName} holds no whole table of settings and is set aside.");
        FileUtils.SetAside(fileName);
    }

    /// <summary>False when the file is not a settings file. <paramref name="whole"/> is false when its payload is damaged.</summary>
    private bool Read(byte[] file, out bool whole)
    {
        whole = false;
        if (!file.AsSpan().StartsWith(Head))
        {
            return false;
        }

        try
        {
            var table = encryption.Decrypt(file[Head.Length..]);
            Values = HashtableStream.Begins(table) ? HashtableStream.Read(table) : SettingsTable.Read(table);
            DropMisfits(Values);
            whole = true;
        }
        catch (NotSupportedException error)
        {
            Log.Warning($"The settings file holds no table of settings: {error.Message}");
            return false;
        }
        catch (Exception error) when (error is CryptographicException or IOException or InvalidDataException or FormatException)
        {
            Values.Clear();
        }

        return true;
    }

    /// <summary>
    /// Drops the game's own settings that hold what the game never writes under their names, so that an edited file cannot
    /// fail their readers; they read as missing. Settings of other names stay as they are.
    /// </summary>
    private static void DropMisfits(IDictionary<string, object> values)
    {
        foreach (var (name, value) in values.ToList())
        {
            if (!Fits(name, value))
            {
                Log.Warning($"The setting {name} holds '{value}', which is of no use: it is left out.");
                values.Remove(name);
            }
        }
    }

    private static bool Fits(string name, object value) => name switch
    {
        Constant.Setting.Language => value is string,
        Constant.Setting.MusicMuted or Constant.Setting.SoundMuted or Constant.Setting.UISoundMuted => value is bool,
        Constant.Setting.MusicVolume or Constant.Setting.SoundVolume or Constant.Setting.UISoundVolume => value is float volume && float.IsFinite(volume),
        Constant.Setting.LastLifeRefreshDay => value is int,
        nameof(DataStoreKey.FreeLifeGiftPackageCount) => value is string text && IsListOfNumbers(text),
        _ => true,
    };

    private static bool IsListOfNumbers(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<int[]>(text) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
