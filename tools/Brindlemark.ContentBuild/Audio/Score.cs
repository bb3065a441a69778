namespace Brindlemark.ContentBuild;

/// <summary>The notes of a tune or sound effect and how they are mixed. The format is described in content/audio/README.md.</summary>
internal sealed class Score
{
    private readonly List<Track> tracks = [];

    public double BeatSeconds { get; private set; } = 1;

    /// <summary>Bar lines are checked against this many beats.</summary>
    public float BeatsPerBar { get; private set; } = 1;

    /// <summary>The loudness of the loudest moment, in decibels below full scale.</summary>
    public float Level { get; private set; } = -19;

    public float Reverb { get; private set; }

    public bool Loops { get; private set; }

    public Dictionary<string, string[]> Phrases { get; } = [];

    public IEnumerable<Note> Notes => tracks.SelectMany(track => track.Notes);

    /// <summary>The written length, without what rings on.</summary>
    public double Seconds => tracks.Max(track => track.Beats) * BeatSeconds;

    public static Score Parse(string text, Dictionary<string, Instrument> instruments)
    {
        var score = new Score();
        foreach (var line in ScriptLine.Split(text))
        {
            score.Apply(line, instruments);
        }

        return score.Notes.Any() ? score : throw new ScriptException(0, "The score has no notes.");
    }

    private void Apply(ScriptLine line, Dictionary<string, Instrument> instruments)
    {
        switch (line.Words)
        {
            case ["beat", var seconds]:
                BeatSeconds = line.Positive(seconds);
                break;
            case ["bar", var beats]:
                BeatsPerBar = line.Positive(beats);
                break;
            case ["level", var decibels]:
                Level = line.Number(decibels);
                break;
            case ["reverb", var amount]:
                Reverb = line.Number(amount);
                break;
            case ["loop"]:
                Loops = true;
                break;
            case ["phrase", var name, .. var notes]:
                Phrases[name] = [.. notes.SelectMany(Expand)];
                break;
            case ["track", var name, .. var options]:
                var instrument = instruments.GetValueOrDefault(name) ?? throw line.Fault($"There is no instrument '{name}'.");
                tracks.Add(new Track(this, instrument, TrackOptions.Parse(line, options), seed: tracks.Count));
                break;
            default:
                var track = tracks.LastOrDefault() ?? throw line.Fault("Notes must follow a 'track' line.");
                track.Append(line, line.Words.SelectMany(Expand));
                break;
        }
    }

    /// <summary>Writes out a phrase's name and a repeat such as "C5*4".</summary>
    private IEnumerable<string> Expand(string word) => word.Split('*') is [var repeated, var times] && int.TryParse(times, out var count)
        ? Enumerable.Repeat(repeated, Math.Max(0, count)).SelectMany(Expand)
        : Phrases.GetValueOrDefault(word) ?? [word];
}
