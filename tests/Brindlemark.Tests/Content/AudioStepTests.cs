/*
 * Runs the audio step on one instrument and one sound table row, and checks the pitch of the built
 * clip or the single problem reported. The constructor lays out the shared sources before each
 * test case; a test then adds the score for "ping", or leaves it out to provoke the missing sound.
 */
using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

public sealed class AudioStepTests : IDisposable
{
    private readonly ContentSandbox content = new();

    public AudioStepTests()
    {
        content.Write("audio/instruments.recipe", "instrument fork\nsine 1 1 9");
        content.Write("tables/Music.tsv", "Id\tAssetName");
        content.Write("tables/Sound.tsv", "Id\tAssetName");
        content.Write("tables/UISound.tsv", "Id\tAssetName\n# a comment\n1\tping");
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb5", 932)]
    [InlineData("F#3", 185)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        content.Write("audio/UISound/ping.score", $"track fork\n{note}:2");

        Assert.Empty(content.Build(new AudioStep()));

        var second = AudioClip.FindAll(content.Output)["ping"].Samples.Chunk(Mixer.Channels).Take(Mixer.SampleRate).ToList();
        // A wave rises through zero once per period, so the crossings in one second of the first
        // channel give the hertz. The margin of 1 covers a period cut off at the ends and rounded
        // pitches.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First[0] < 0 && pair.Second[0] >= 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_row_without_a_sound_fails_the_build()
    {
        var problem = Assert.Single(content.Build(new AudioStep()));

        Assert.Contains("UISound.tsv(3): error CONTENT: column AssetName", problem.ToString());
    }

    [Theory]
    [InlineData("track kazoo\nC4", 1, "kazoo")]
    [InlineData("track fork\nC4 H4", 2, "H4")]
    [InlineData("bar 3\ntrack fork\nC4:3 | C4:2 |", 3, "Bar 2")]
    [InlineData("track fork\n-:4", 0, "no notes")]
    public void A_faulty_score_is_named_with_its_line(string score, int row, string mention)
    {
        content.Write("audio/UISound/ping.score", score);

        var problem = Assert.Single(content.Build(new AudioStep()));

        Assert.Equal(row, problem.Row);
        Assert.Contains(mention, problem.Message);
    }
}
