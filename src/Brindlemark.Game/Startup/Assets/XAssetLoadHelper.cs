namespace Brindlemark.Game;

/// <summary>Named shortcuts of <see cref="AssetLoadManager.LoadSys{T}"/>.</summary>
public static class XAssetLoadHelper
{
    public static Sprite? LoadElementsSprite(string name) => AssetLoadManager.LoadSys<Sprite>(name);

    public static Sprite? LoadTaskSprite(string name) => AssetLoadManager.LoadSys<Sprite>(name);

    public static Sprite? LoadTaskHeadIcon(string name) => AssetLoadManager.LoadSys<Sprite>(name);

    /// <summary>The filter that stands for a material: "Gray", "GrayLight", or any other name for none.</summary>
    public static SpriteFilter LoadMaterial(string name) => Enum.TryParse<SpriteFilter>(name, out var filter) ? filter : SpriteFilter.None;

    /// <summary>The template of a character or an effect.</summary>
    public static Template? LoadRoleModel(string name) => AssetLoadManager.LoadSys<Template>(name);
}
