namespace Brindlemark.Game;

/// <summary>Plays music and sounds by their table rows, and keeps the sound groups' settings.</summary>
/// <remarks>A sound without a row, or whose table is not loaded yet, plays nothing.</remarks>
public static class SoundExtension
{
    private const string BackgroundMusic = "SE_bg_main_music";
    private const float FadeVolumeDuration = 1;
    private const int MusicPriority = 64;

    private static readonly EngineLocal<int?> MusicSerialId = new();

    /// <summary>The sound groups; a group's name is the member's name.</summary>
    public enum SoundGroup
    {
        Music,
        Sound,
        UISound,
    }

    public static void AddGameGroups(this SoundComponent sound)
    {
        // Two for the music, so that one track can fade out while the next fades in.
        sound.AddSoundGroup(nameof(SoundGroup.Music), agentCount: 2);
        sound.AddSoundGroup(nameof(SoundGroup.Sound), agentCount: 8);
        sound.AddSoundGroup(nameof(SoundGroup.UISound), agentCount: 16);
    }

    public static int PlayBGMMusic(this SoundComponent sound)
    {
        var serialId = sound.PlayTrack(BackgroundMusic);
        sound.RefreshBGMMusicMute();
        return serialId;
    }

    public static int? PlayMusic(this SoundComponent sound, int musicId)
    {
        sound.StopMusic();
        return RowOf<DRMusic>(musicId) is { } row ? sound.PlayTrack(row.AssetName) : null;
    }

    public static void StopMusic(this SoundComponent sound)
    {
        if (MusicSerialId.Value is { } playing)
        {
            sound.StopSound(playing, FadeVolumeDuration);
            MusicSerialId.Value = null;
        }
    }

    /// <summary>Mutes or unmutes the music to match the player's switch.</summary>
    public static void RefreshBGMMusicMute(this SoundComponent sound) =>
        sound.Mute(nameof(SoundGroup.Music), !GameEntry.LGlobaData.OpenMusic);

    /// <summary>Answers the sound's serial id, or 0 when nothing plays.</summary>
    public static int PlaySound(this SoundComponent sound, int soundId, Node? entity = null) => RowOf<DRSound>(soundId) is not { } row
        ? 0
        : sound.PlaySound(AssetUtility.GetSoundAsset(row.AssetName), nameof(SoundGroup.Sound), new PlaySoundParams
        {
            Loop = row.Loop,
            Priority = row.Priority,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = row.SpatialBlend,
            Entity = entity,
        });

    /// <summary>
    /// Plays a <see cref="UiSound"/>, silently while the player's switch is off. Answers its serial id, or 0 when
    /// nothing plays.
    /// </summary>
    public static int PlayUISound(this SoundComponent sound, int uiSoundId, bool loop = false) => RowOf<DRUISound>(uiSoundId) is not { } row
        ? 0
        : sound.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName), nameof(SoundGroup.UISound), new PlaySoundParams
        {
            Loop = loop,
            Priority = row.Priority,
            VolumeInSoundGroup = GameEntry.LGlobaData.OpenAudio ? row.Volume : 0,
        });

    public static void StopUISound(this SoundComponent sound, int serialId) => sound.StopSound(serialId);

    public static void Mute(this SoundComponent sound, string groupName, bool mute)
    {
        if (sound.GetSoundGroup(groupName) is { } group)
        {
            group.Mute = mute;
            GameEntry.Setting.SetBool(Constant.Setting.MutedOf(groupName), mute);
            GameEntry.Setting.Save();
        }
    }

    public static void SetVolume(this SoundComponent sound, string groupName, float volume)
    {
        if (sound.GetSoundGroup(groupName) is { } group)
        {
            group.Volume = volume;
            GameEntry.Setting.SetFloat(Constant.Setting.VolumeOf(groupName), volume);
            GameEntry.Setting.Save();
        }
    }

    public static bool IsMuted(this SoundComponent sound, string groupName) => sound.GetSoundGroup(groupName)?.Mute ?? true;

    public static float GetVolume(this SoundComponent sound, string groupName) => sound.GetSoundGroup(groupName)?.Volume ?? 0;

    private static int PlayTrack(this SoundComponent sound, string assetName)
    {
        sound.StopMusic();
        var settings = new PlaySoundParams { Loop = true, Priority = MusicPriority, FadeInSeconds = FadeVolumeDuration };
        var serialId = sound.PlaySound(AssetUtility.GetMusicAsset(assetName), nameof(SoundGroup.Music), settings);
        MusicSerialId.Value = serialId;
        return serialId;
    }

    private static T? RowOf<T>(int id)
        where T : DataRow => GameEntry.DataTable.FindDataTable<T>()?.Find(id);
}
