/*
 * Runs once on entry to start the timers and apply the language and the volumes of three sound
 * groups, then moves on to ProcedureSplash at its first update.
 */
namespace Brindlemark.Game;

/// <summary>Applies the stored language and sound settings.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    private const float DefaultMusicVolume = 0.3f;

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        TimerHelper.Instance.OnInit();
        InitLanguage();
        InitSound(nameof(SoundExtension.SoundGroup.Music), DefaultMusicVolume);
        InitSound(nameof(SoundExtension.SoundGroup.Sound), defaultVolume: 1);
        InitSound(nameof(SoundExtension.SoundGroup.UISound), defaultVolume: 1);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeState<ProcedureSplash>();

    private static void InitLanguage()
    {
        // An absent or unknown name falls back to the device's language. TryParse also takes
        // digits: "23" gives Korean, and "99" passes as an undefined value that the next check
        // turns into English.
        if (!Enum.TryParse(GameEntry.Setting.GetString(Constant.Setting.Language), out SystemLanguage language))
        {
            language = GameEntry.Device.Language;
        }

        // Only the fallback to English is stored. A French device gets English saved, while a
        // Korean one saves nothing here and is asked again at the next launch.
        if (language is not (SystemLanguage.English or SystemLanguage.Korean or SystemLanguage.ChineseSimplified
            or SystemLanguage.ChineseTraditional))
        {
            language = SystemLanguage.English;
            GameEntry.Setting.SetString(Constant.Setting.Language, nameof(SystemLanguage.English));
            GameEntry.Setting.Save();
        }

        GameEntry.Localization.Language = language;
    }

    private static void InitSound(string group, float defaultVolume)
    {
        GameEntry.Sound.Mute(group, GameEntry.Setting.GetBool(Constant.Setting.MutedOf(group)));
        GameEntry.Sound.SetVolume(group, GameEntry.Setting.GetFloat(Constant.Setting.VolumeOf(group), defaultVolume));
    }
}
