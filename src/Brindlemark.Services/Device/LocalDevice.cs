using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Text;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The desktop that the game runs on. Its id is random, made once, and says nothing about the machine.</summary>
public sealed class LocalDevice(string dataFolder, SystemLanguage? language = null) : IDevice
{
    private const string IdFile = "id";
    private const string UnknownCountry = "IV";
    private const long NetworkCheckMilliseconds = 1000;

    private long nextNetworkCheck;
    private bool networkAvailable;

    /// <summary>Whether the backend is on another machine; a local one is always reachable.</summary>
    public bool UsesNetwork { get; init; }

    public string Id { get; } = ReadOrMakeId(new FolderFileStore(Path.Combine(dataFolder, "device")));

    public SystemLanguage Language { get; } = language ?? LanguageOf(CultureInfo.CurrentUICulture.Name);

    public string CountryCode { get; } =
        CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : UnknownCountry;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public bool IsNetworkReachable => !UsesNetwork || IsNetworkAvailable();

    /// <summary>The game's language for a culture name such as "pt-BR"; English for those it does not speak.</summary>
    public static SystemLanguage LanguageOf(string culture) => culture.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["ar", ..] => SystemLanguage.Arabic,
        ["de", ..] => SystemLanguage.German,
        ["es", ..] => SystemLanguage.Spanish,
        ["fr", ..] => SystemLanguage.French,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["tr", ..] => SystemLanguage.Turkish,
        _ => SystemLanguage.English,
    };

    public void OpenUrl(string url)
    {
        // The system's opener would as readily run a program, so it is given links only.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("https" or "mailto"))
        {
            Log.Warning($"Not a web or mail link: {url}");
            return;
        }

        try
        {
            using var opener = Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Win32Exception error)
        {
            Log.Warning($"The link could not be opened: {error.Message}");
        }
    }

    /// <summary>
    /// The stored id, or a new one. An id that cannot be read is kept beside the new one; when no id can be written, the new
    /// one lasts for this run.
    /// </summary>
    private static string ReadOrMakeId(FolderFileStore files)
    {
        try
        {
            if (files.Exists(IdFile))
            {
                if (Guid.TryParse(Encoding.ASCII.GetString(files.Read(IdFile)), out var stored))
                {
                    return stored.ToString("N");
                }

                var kept = IdFile + ".damaged";
                for (var number = 2; files.Exists(kept); number++)
                {
                    kept = $"{IdFile}.damaged{number}";
                }

                files.Rename(IdFile, kept);
                Log.Warning($"The device id could not be read, and is kept as {kept}.");
            }

            var id = Guid.NewGuid().ToString("N");
            files.Write(IdFile + ".tmp", Encoding.ASCII.GetBytes(id));
            files.Rename(IdFile + ".tmp", IdFile);
            return id;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id cannot be kept ({error.Message}); a new one stands in for this run.");
            return Guid.NewGuid().ToString("N");
        }
    }

    // The game asks in every frame of an outage, and the system is slow to answer.
    private bool IsNetworkAvailable()
    {
        if (Environment.TickCount64 >= nextNetworkCheck)
        {
            nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
            networkAvailable = NetworkInterface.GetIsNetworkAvailable();
        }

        return networkAvailable;
    }
}
