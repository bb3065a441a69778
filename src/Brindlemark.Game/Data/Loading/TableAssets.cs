namespace Brindlemark.Game;

/// <summary>Serves the built table files under their asset addresses.</summary>
public static class TableAssets
{
    private const string AddressRoot = "Assets/_Brindlemark/DataTables/";

    public static void Register()
    {
        var files = FilesByAddress(Path.Combine(GameEngine.Current.Host.ContentDirectory, "tables"));
        AssetCatalog.Current.AddSource(address => files.TryGetValue(address, out var path) ? Read(path) : null);
    }

    private static Dictionary<string, string> FilesByAddress(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => AddressRoot + Path.GetRelativePath(folder, path).Replace('\\', '/'))
            : [];

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
