namespace Brindlemark.ContentBuild;

/// <summary>
/// How a track is played. <c>Spread</c> scatters its notes left and right, <c>Loose</c> delays each by up to some seconds.
/// </summary>
internal sealed record TrackOptions(float Gain = 1, float Pan = 0, float Spread = 0, float Loose = 0)
{
    public static TrackOptions Parse(ScriptLine line, string[] words) =>
        words.Chunk(2).Aggregate(new TrackOptions(), (options, pair) => pair switch
        {
            ["gain", var value] => options with { Gain = line.Number(value) },
            ["pan", var value] => options with { Pan = line.Number(value) },
            ["spread", var value] => options with { Spread = line.Number(value) },
            ["loose", var value] => options with { Loose = line.Positive(value) },
            _ => throw line.Fault("A track takes gain, pan, spread and loose, each with a number."),
        });
}
