/*
 * Maps cut-scene and dialogue names to JSON files under the host's content directory. Register
 * adds a catalog source that reduces an address to its bare name, decides between timeline and
 * dialogue, and loads the file through Read. Serialize shares its options with Read, so the kind
 * and enum names it writes are the ones the reader looks up.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>The files that the content build makes of each script: its timeline and its dialogue database.</summary>
public static class StoryAssets
{
    private const string SceneFolder = "story/scenes";
    private const string DialogueFolder = "story/dialogue";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ListKinds } },
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The names of all cut-scenes.</summary>
    public static IEnumerable<string> SceneNames => Directory.Exists(PathOf(SceneFolder))
        ? Directory.GetFiles(PathOf(SceneFolder)).Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
        : [];

    public static string SceneFile(string name) => $"{SceneFolder}/{name}.json";

    public static string DialogueFile(string name) => $"{DialogueFolder}/{name}.json";

    public static byte[] Serialize<T>(T asset) => JsonSerializer.SerializeToUtf8Bytes(asset, Options);

    /// <summary>
    /// The bare name is built back into a full address and compared, so an address that only shares
    /// the name matches neither case and yields null.
    /// </summary>
    public static void Register() => AssetCatalog.Current.AddSource(address => AssetCatalog.BareName(address) switch
    {
        var name when address == AssetUtility.GetTimelineAsset(name) => Read<TimelineAsset>(SceneFile(name)),
        var name when address == DialogueSystem.AddressOf(name) => Read<DialogueDatabase>(DialogueFile(name)),
        _ => null,
    });

    private static string PathOf(string file) => Path.Combine(GameEngine.Current.Host.ContentDirectory, file);

    private static T? Read<T>(string file)
        where T : class
    {
        try
        {
            // A missing file gives null silently; one that cannot be read or parsed gives null
            // too, but is logged first.
            return File.Exists(PathOf(file)) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(file)), Options) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"{file}: {error.Message}");
            return null;
        }
    }

    /// <summary>The engine's tracks, clips and markers cannot list the game's kinds themselves.</summary>
    private static void ListKinds(JsonTypeInfo info)
    {
        if (info.Type != typeof(TrackAsset) && info.Type != typeof(PlayableAsset) && info.Type != typeof(Marker))
        {
            return;
        }

        info.PolymorphismOptions = new JsonPolymorphismOptions();
        foreach (var kind in typeof(StoryAssets).Assembly.GetTypes().Where(type => type.IsSubclassOf(info.Type)))
        {
            // The type's short name becomes the discriminator, so a black screen clip is stored as
            // "BlackScreenAspest". Renaming a kind makes files already written with the old name
            // fail to load.
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(kind, kind.Name));
        }
    }
}
