using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Keys and priorities that the game hands to the framework.</summary>
public static class Constant
{
    /// <summary>Carried with asset requests, which are nevertheless served in the order they were made.</summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int SoundAsset = 30;
        public const int UISoundAsset = 30;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
    }

    /// <summary>Names of the layers that objects are put on.</summary>
    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "Targetable Object";

        public static readonly int DefaultLayerId = LayerNames.IdOf(DefaultLayerName);
        public static readonly int UILayerId = LayerNames.IdOf(UILayerName);

        /// <summary>-1: the engine has no layer of that name.</summary>
        public static readonly int TargetableObjectLayerId = LayerNames.IdOf(TargetableObjectLayerName);
    }

    /// <summary>What one start-up procedure leaves for the next.</summary>
    public static class ProcedureData
    {
        public const string LoadedN = "LoadedN";
        public const string NextSceneId = "NextSceneId";
        public const string GameMode = "GameMode";
        public const string FubenId = "FubenId";
    }

    /// <summary>Names in the settings store.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";

        /// <summary>Filled with a sound group's name.</summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";

        /// <summary>Filled with a sound group's name.</summary>
        public const string SoundGroupVolume = "Setting.{0}Volume";

        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
        public const string LastLifeRefreshDay = "Setting.LastLifeRefreshDay";

        public static string MutedOf(string group) => string.Format(CultureInfo.InvariantCulture, SoundGroupMuted, group);

        public static string VolumeOf(string group) => string.Format(CultureInfo.InvariantCulture, SoundGroupVolume, group);
    }
}
