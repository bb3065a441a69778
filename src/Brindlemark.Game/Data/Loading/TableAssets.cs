/*
 * Register maps every file under the content directory's tables folder to an address and adds a
 * lookup to the asset catalog. Contents are read and checked against their checksum on each
 * request, not at registration.
 */
namespace Brindlemark.Game;

/// <summary>Serves the built table files under their asset addresses.</summary>
public static class TableAssets
{
    private const string AddressRoot = "Assets/_Brindlemark/DataTables/";

    public static void Register()
    {
        // The file list is taken once, so files added later are not found.
        var files = FilesByAddress(Path.Combine(GameEngine.Current.Host.ContentDirectory, "tables"));
        AssetCatalog.Current.AddSource(address => files.TryGetValue(address, out var path) ? Read(path) : null);
    }

    /// <summary>
    /// A file at sub/a.x gets the address root plus "sub/a.x". A missing folder gives an empty map.
    /// </summary>
    private static Dictionary<string, string> FilesByAddress(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => AddressRoot + Path.GetRelativePath(folder, path).Replace('\\', '/'))
            : [];

    private static byte[]? Read(string path)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            return File.ReadAllBytes(path + TableFile.ChecksumExtension).SequenceEqual(TableFile.Checksum(file))
                ? file
                : throw new InvalidDataException($"'{path}' does not match its checksum.");
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            // Errors that IsFileError accepts become null, the same answer as for an unknown
            // address; others reach the caller.
            Log.Error(error.Message);
            return null;
        }
    }
}
