/*
 * Plays a constant test sound through a real mixer and checks volume, fades, muting, priorities,
 * late loading and loudness by the samples that come out. `Play` starts the sound in a group of
 * two agents and returns its serial id, and `Listen` advances engine and mixer together and
 * returns what was heard. Because the sound is constant, an output sample is the level times the
 * volume in force at that moment, which makes the expected numbers simple products.
 */
namespace Brindlemark.Tests;

public sealed class SoundGroupTests : IDisposable
{
    /// <summary>The level of the test sound, which is one second of a constant.</summary>
    private const float Level = 0.5f;

    private readonly Mixer mixer = new();
    private readonly GameEngine engine;
    private readonly SoundGroup group;

    /// <summary>
    /// The engine is built first, as the catalog and the sound component are then reached through
    /// `Current`. It shares the mixer that `Listen` renders from.
    /// </summary>
    public SoundGroupTests()
    {
        engine = new GameEngine(new EngineHost { Clock = TimeProvider.System, Mixer = mixer });
        var samples = Enumerable.Repeat((short)(Level * short.MaxValue), Mixer.SampleRate * Mixer.Channels).ToArray();
        AssetCatalog.Current.Register("hum", () => new AudioClip(samples));
        group = Sound.AddSoundGroup("Test", agentCount: 2);
    }

    private static SoundComponent Sound => SoundComponent.Current;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sound_ends_by_itself_and_a_loop_does_not()
    {
        Play(new() { VolumeInSoundGroup = 0.5f });
        var loop = Play(new() { Loop = true });

        // The half-volume sound and the loop add up to 0.25 + 0.5 = 0.75. After two more seconds
        // the one-second sound is over and the loop's 0.5 remains.
        Assert.Equal(1.5 * Level, Listen(0.5f)[^1], 0.01);
        Assert.Equal(Level, Listen(2)[^1], 0.01);
        Assert.Equal(loop, Assert.Single(group.Playing).SerialId);
    }

    [Fact]
    public void Fades_take_their_time()
    {
        var id = Play(new() { Loop = true, FadeInSeconds = 1 });
        Assert.Equal(Level / 2, Listen(0.5f)[^1], 0.01);
        Listen(1);

        Assert.True(Sound.StopSound(id, fadeOutSeconds: 1));
        Assert.Equal(Level / 2, Listen(0.5f)[^1], 0.01);
        // The fade takes 1 s and 1.1 s have passed, so the output is exactly zero, and stopping
        // the same id again finds nothing to stop.
        Assert.Equal(0, Listen(0.6f)[^1]);
        Assert.False(Sound.StopSound(id));
    }

    [Fact]
    public void Mute_volume_and_stop_reach_a_playing_sound_without_a_click()
    {
        var id = Play(new() { Loop = true });
        var heard = Listen(0.1f);
        (Action Change, float Expected)[] steps =
        [
            (() => group.Volume = 0.3f, 0.3f * Level),
            (() => group.Mute = true, 0),
            (() => group.Mute = false, 0.3f * Level),
            (() => Sound.StopSound(id), 0),
        ];
        foreach (var (change, expected) in steps)
        {
            change();
            heard.AddRange(Listen(0.1f));
            Assert.Equal(expected, heard[^1], 0.001);
        }

        // The samples of all steps form one run, so the borders between them are compared too. An
        // abrupt change from 0.5 to 0.15 would show as a jump of 0.35.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.001);
    }

    [Fact]
    public void A_full_group_gives_up_its_oldest_weakest_sound_but_never_a_stronger_one()
    {
        var rain = Play(new() { Priority = 64 });
        Play(new());
        // With both agents taken, this one replaces the second sound, its equal in priority,
        // though the rain is older. The sound of priority -1 then finds none weak enough to
        // replace.
        var newer = Play(new());
        Play(new() { Priority = -1 });

        Assert.Equal([rain, newer], group.Playing.Select(agent => agent.SerialId));
    }

    [Fact]
    public void A_sound_stopped_while_it_loads_never_starts()
    {
        var loader = new HeldLoader();
        AssetCatalog.Current.Loader = loader;

        Assert.True(Sound.StopSound(Play(new() { Loop = true })));
        // The clip arrives only after the stop, which had already returned true for a sound still
        // loading.
        loader.Deliver!(AssetCatalog.Current.Find<AudioClip>("hum")!);

        Assert.Empty(group.Playing);
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        Sound.AddSoundGroup("Crowd", agentCount: 10);
        for (var i = 0; i < 10; i++)
        {
            Sound.PlaySound("hum", "Crowd");
        }

        // Ten sounds of 0.5 would sum to 5. The peak must stay at or below 1 but near it, so
        // silence would fail as well.
        Assert.InRange(Listen(0.1f).Max(), 0.9, 1);
    }

    private static int Play(PlaySoundParams settings) => Sound.PlaySound("hum", "Test", settings);

    private List<float> Listen(float seconds)
    {
        var heard = new List<float>();
        var buffer = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        for (var frame = 0; frame < Math.Round(seconds / Time.FrameSeconds); frame++)
        {
            // The tick comes before the render, so that a change made by the test is in the
            // samples of the same frame. Each buffer holds a sixtieth of a second.
            engine.Tick();
            mixer.Render(buffer);
            heard.AddRange(buffer);
        }

        return heard;
    }

    private sealed class HeldLoader : IAssetLoader
    {
        public Action<object>? Deliver { get; private set; }

        public void LoadAsset(string address, Action<object> loaded, Action<string> failed) => Deliver = loaded;
    }
}
