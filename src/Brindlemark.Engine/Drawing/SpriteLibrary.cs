using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Every picture of the built content by name. It never changes, so the engines of one process can share it.</summary>
public sealed class SpriteLibrary
{
    private static readonly ConcurrentDictionary<string, SpriteLibrary> Libraries = new();

    private readonly Dictionary<string, Sprite> sprites;

    public SpriteLibrary(IEnumerable<Sprite> sprites) => this.sprites = sprites.ToDictionary(sprite => sprite.Name);

    /// <summary>The running engine's pictures.</summary>
    public static SpriteLibrary Current => GameEngine.Current.Host.Sprites ?? Shared(GameEngine.Current.Host.ContentDirectory);

    /// <summary>All sprites, aliases included.</summary>
    public IReadOnlyCollection<Sprite> All => sprites.Values;

    /// <summary>The process's one library of a content folder, with its pages kept in memory.</summary>
    public static SpriteLibrary Shared(string contentDirectory) => Libraries.GetOrAdd(contentDirectory, directory => Load(directory));

    /// <summary>Reads the manifest of a content folder. No page is decoded until one of its sprites is drawn.</summary>
    public static SpriteLibrary Load(string contentDirectory, Func<SKImage, SKImage?>? upload = null)
    {
        var pages = new Dictionary<string, AtlasPage>();
        AtlasPage PageOf(string file)
        {
            if (!pages.TryGetValue(file, out var page))
            {
                pages[file] = page = new AtlasPage(Path.Combine(contentDirectory, file), upload);
            }

            return page;
        }

        return new SpriteLibrary(SpriteManifest.Read(contentDirectory).Select(entry => entry.ToSprite(PageOf(entry.PageFile))));
    }

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    public bool Contains(string name) => sprites.ContainsKey(name);
}
