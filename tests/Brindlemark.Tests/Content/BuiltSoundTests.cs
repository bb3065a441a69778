/*
 * Loads the clips once from the content folder beside the test assembly and checks each for level,
 * offset and clean ends. One-shot sounds must start and end near zero, while those in Loops must
 * instead join end to start without a break.
 */
namespace Brindlemark.Tests;

/// <summary>Measures the sounds that the build synthesised.</summary>
public sealed class BuiltSoundTests
{
    private const string Music = "SE_bg_main_music";

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly Dictionary<string, AudioClip> Clips = AudioClip.FindAll(Content);
    private static readonly string[] Loops = [Music, "SE_rain"];

    public static TheoryData<string> Names => [.. Clips.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_level_matched_unclipped_and_free_of_clicks_at_its_ends(string name)
    {
        var samples = Array.ConvertAll(Clips[name].Samples, sample => sample / (double)short.MaxValue);
        // The loudest tenth of a second, as the root mean square over all channels. The limit of
        // -16 decibels below corresponds to about 0.158 of full scale, and -13 to about 0.224.
        var loudest = samples.Chunk(Mixer.SampleRate / 10 * Mixer.Channels).Max(chunk => Math.Sqrt(chunk.Average(sample => sample * sample)));

        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.81);
        Assert.InRange(20 * Math.Log10(loudest), -30, name == Music ? -13 : -16);
        Assert.InRange(samples.Average(), -0.002, 0.002);
        if (Loops.Contains(name))
        {
            AssertSeamless([.. samples.Where((_, i) => i % Mixer.Channels == 0)]);
        }
        else
        {
            Assert.All([.. samples[..2], .. samples[^2..]], edge => Assert.InRange(edge, -0.001, 0.001));
        }
    }

    [Fact]
    public void The_tune_lasts_a_minute_and_never_falls_silent()
    {
        var tune = Clips[Music];

        Assert.True(tune.Length >= 60);
        Assert.All(tune.Samples.Chunk(Mixer.SampleRate), halfSecond => Assert.True(halfSecond.Max() > 500));
    }

    /// <summary>Across the join the wave bends no more sharply, and is hardly quieter, than just before and after it.</summary>
    private static void AssertSeamless(double[] channel)
    {
        const int reach = Mixer.SampleRate / 20;
        // The clip's end is put before its start, so the seam lies between indexes reach - 1 and
        // reach.
        double[] join = [.. channel[^reach..], .. channel[..reach]];
        // The second difference: zero on a straight line and large at a kink or jump, which would
        // be heard as a click.
        double Bend(int i) => Math.Abs(join[i - 1] - (2 * join[i]) + join[i + 1]);

        var elsewhere = Enumerable.Range(1, join.Length - 2).Where(i => i is not (reach - 1 or reach)).Max(Bend);
        Assert.True(Math.Max(Bend(reach - 1), Bend(reach)) <= elsewhere);
        Assert.True(join[reach..(reach + 200)].Max(Math.Abs) > 0.3 * join[..reach].Max(Math.Abs));
    }
}
