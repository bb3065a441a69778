/*
 * Checks the sound component of a loaded game: stored defaults, music fades, UI sound settings,
 * the player's switches, and requests for rows or groups that do not exist. xUnit builds a new
 * SoundTests for each test case, so each has its own game and its own list of started sounds. A
 * play call hands back a serial id before the sound has started, so tests wait until an agent with
 * that id reaches the list and only then read its settings.
 */
namespace Brindlemark.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game is loaded and
    /// GameEntry.Sound exists when the constructor subscribes.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start();
    private readonly List<SoundAgent> started = [];

    public SoundTests() => GameEntry.Sound.Started += started.Add;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Music", 0.3f)]
    [InlineData("Sound", 1f)]
    [InlineData("UISound", 1f)]
    public void A_first_start_stores_each_groups_defaults(string group, float volume)
    {
        // Presence is checked on its own, because a getter's answer alone would not prove that the
        // value was written.
        Assert.True(GameEntry.Setting.HasSetting($"Setting.{group}Muted") && GameEntry.Setting.HasSetting($"Setting.{group}Volume"));
        Assert.Equal((false, volume), (GameEntry.Setting.GetBool($"Setting.{group}Muted"), GameEntry.Setting.GetFloat($"Setting.{group}Volume")));
        Assert.Equal((false, volume), (GameEntry.Sound.IsMuted(group), GameEntry.Sound.GetVolume(group)));
    }

    [Fact]
    public void A_new_track_fades_in_over_a_second_while_the_old_one_fades_out()
    {
        var first = GameEntry.Sound.PlayBGMMusic();
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == first));
        var second = GameEntry.Sound.PlayBGMMusic();
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == second));

        var track = started.Single(sound => sound.SerialId == second);
        Assert.Equal(AssetUtility.GetMusicAsset("SE_bg_main_music"), track.Address);
        // The whole parameter object is compared, so a setting not named here has to be at its
        // default.
        Assert.Equal(new PlaySoundParams { Loop = true, Priority = 64, VolumeInSoundGroup = 1, FadeInSeconds = 1, SpatialBlend = 0 }, track.Settings);
        var music = GameEntry.Sound.GetSoundGroup("Music")!;
        // The old track stays in the group's Playing list while it fades, marked as stopping.
        Assert.True(music.Playing.Single(sound => sound.SerialId == first).IsStopping);

        // Slightly more than the one-second fade, after which the old track must have left the
        // list.
        game.Wait(1.05);
        Assert.Equal([second], music.Playing.Select(sound => sound.SerialId));
    }

    [Fact]
    public void A_ui_sound_takes_its_rows_priority_and_volume_and_the_callers_loop()
    {
        // Expected values come from the table row, so the test holds when the sound's data is
        // retuned.
        var row = Tables.UISound[UiSound.Rain];
        var rain = GameEntry.Sound.PlayUISound(UiSound.Rain, loop: true);
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == rain));

        var sound = started.Single(sound => sound.SerialId == rain);
        Assert.Equal(AssetUtility.GetUISoundAsset(row.AssetName), sound.Address);
        Assert.Equal(new PlaySoundParams { Loop = true, Priority = row.Priority, VolumeInSoundGroup = row.Volume }, sound.Settings);
        Assert.Contains(sound, GameEntry.Sound.GetSoundGroup("UISound")!.Playing);
    }

    // With the music switch off a new track starts all the same, in a muted group; with the effects switch off a click
    // starts at volume 0, and the next click after the switch is on again is heard at its row's volume.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_switches_mute_the_music_group_and_silence_new_clicks(bool on)
    {
        if (!on)
        {
            // Both calls are toggles without an argument, so one call turns a switch off and the
            // second ChangeAudioSetting below turns it on again.
            GameEntry.LGlobaData.ChangeMusicSetting();
            GameEntry.LGlobaData.ChangeAudioSetting();
        }

        var track = GameEntry.Sound.PlayBGMMusic();
        var click = GameEntry.Sound.PlayUISound(UiSound.Click);
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == track) && started.Exists(sound => sound.SerialId == click));

        Assert.Equal((!on, !on), (GameEntry.Sound.IsMuted("Music"), GameEntry.Setting.GetBool(Constant.Setting.MusicMuted)));
        var volume = Tables.UISound[UiSound.Click].Volume;
        // The effects switch acts on the volume a click is started with, not on the group, so the
        // agent's own settings show it.
        Assert.Equal(on ? volume : 0, started.Single(sound => sound.SerialId == click).Settings.VolumeInSoundGroup);

        if (!on)
        {
            GameEntry.LGlobaData.ChangeAudioSetting();
            var next = GameEntry.Sound.PlayUISound(UiSound.Click);
            game.WaitUntil(() => started.Exists(sound => sound.SerialId == next));
            Assert.Equal(volume, started.Single(sound => sound.SerialId == next).Settings.VolumeInSoundGroup);
        }
    }

    [Fact]
    public void A_ui_sound_without_a_row_plays_nothing_and_answers_0()
    {
        // Sounds still pending from the start get time to begin and are then cleared, or they
        // would spoil the empty check below.
        game.Wait(0.5);
        started.Clear();

        Assert.Equal(0, GameEntry.Sound.PlayUISound(9999));
        // A sound starts some time after its call, so an immediate check would prove nothing.
        game.Wait(0.2);
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Voice")]
    public void A_group_that_does_not_exist_stores_nothing_and_reads_as_silent(string group)
    {
        GameEntry.Sound.Mute(group, false);
        GameEntry.Sound.SetVolume(group, 0.5f);

        Assert.False(GameEntry.Setting.HasSetting($"Setting.{group}Muted") || GameEntry.Setting.HasSetting($"Setting.{group}Volume"));
        // Although Mute was called with false and a volume of 0.5 was set, the unknown group still
        // reads as muted and at 0.
        Assert.Equal((true, 0f), (GameEntry.Sound.IsMuted(group), GameEntry.Sound.GetVolume(group)));
    }

    [Fact]
    public void Music_without_a_row_stops_the_track_and_starts_nothing()
    {
        var track = GameEntry.Sound.PlayBGMMusic();
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == track));

        // The answers differ: music without a row gives null, a sound without a row gives 0. The
        // running track is told to stop even though nothing replaces it.
        Assert.Null(GameEntry.Sound.PlayMusic(9999));
        Assert.True(GameEntry.Sound.GetSoundGroup("Music")!.Playing.Single(sound => sound.SerialId == track).IsStopping);
        Assert.Equal(0, GameEntry.Sound.PlaySound(9999));
    }
}
