/*
 * Composes asset addresses by putting a name between a fixed folder and a fixed extension. Nothing
 * is checked here, so a misspelt name only shows when the address is looked up. The results start
 * with "Assets/", which AssetResourceComponent demands of each request before it queues it.
 */
namespace Brindlemark.Game;

/// <summary>Builds asset addresses. An address is only ever looked up in the catalogue, never used as a file path.</summary>
public static class AssetUtility
{
    /// <summary>
    /// LoadScene of AssetResourceComponent refuses an address without this ending, compared by
    /// case, so GetSceneAsset and that check must share this constant.
    /// </summary>
    public const string SceneExtension = ".scene";

    private const string Root = "Assets/_Brindlemark";
    private const string TemplateExtension = "template";

    /// <summary>
    /// An empty or null subFolder adds no slash: "Level" gives
    /// "Assets/_Brindlemark/DataTables/Level.bytes", and with subFolder "PlotLanguage" it gives
    /// "Assets/_Brindlemark/DataTables/PlotLanguage/Level.bytes".
    /// </summary>
    public static string GetDataTableAsset(string name, bool fromBytes = true, string subFolder = "") =>
        $"{Root}/DataTables/{(string.IsNullOrEmpty(subFolder) ? "" : subFolder + "/")}{name}.{BytesOrText(fromBytes)}";

    public static string GetPlotLanuageAsset(string name, bool fromBytes = true) => GetDataTableAsset(name, fromBytes, "PlotLanguage");

    public static string GetMusicAsset(string name) => $"{Root}/Audio/Music/{name}.mp3";

    public static string GetSoundAsset(string name) => $"{Root}/Audio/Sound/{name}.ogg";

    public static string GetUISoundAsset(string name) => $"{Root}/Audio/UISound/{name}.ogg";

    public static string GetUIFormAsset(string name) => $"{Root}/UI/UIForms/{name}.{TemplateExtension}";

    public static string GetUIItemAsset(string name) => $"{Root}/UI/UIItems/{name}.{TemplateExtension}";

    public static string GetCommonUIAsset(string name) => $"{Root}/UI/Common/{name}.{TemplateExtension}";

    public static string GetTimelineAsset(string name) => $"{Root}/Art/TimeLines/{name}.{TemplateExtension}";

    /// <summary>
    /// Reads the language at each call, so an address built before a language change still names
    /// the old dictionary. It needs a running GameEntry, and its text form ends in "xml", not the
    /// "txt" of tables and configs.
    /// </summary>
    public static string GetDictionaryAsset(string name, bool fromBytes = true) =>
        $"{Root}/Localization/{GameEntry.Localization.Language}/Dictionaries/{name}.{(fromBytes ? "bytes" : "xml")}";

    public static string GetConfigAsset(string name, bool fromBytes = true) => $"{Root}/Configs/{name}.{BytesOrText(fromBytes)}";

    public static string GetFontAsset(string name) => $"{Root}/Fonts/{name}.ttf";

    public static string GetSceneAsset(string name) => $"{Root}/Scenes/{name}{SceneExtension}";

    public static string GetEntityAsset(string name) => $"{Root}/Entities/{name}.{TemplateExtension}";

    public static string GetElementAsset(string name) => $"Assets/TztileMap/Tiles/Elements/Templates/{name}.{TemplateExtension}";

    public static string GetMaterialAsset(string name) => $"{Root}/Materials/{name}.mat";

    public static string GetUIAsset(string name) => $"{Root}/Art/UI/{name}.png";

    public static string GetElementIconAsset(string name) => $"{Root}/Sprites/Elements/{name}.png";

    public static string GetEntityIconAsset(string name) => $"{Root}/Entities/{name}.png";

    private static string BytesOrText(bool fromBytes) => fromBytes ? "bytes" : "txt";
}
