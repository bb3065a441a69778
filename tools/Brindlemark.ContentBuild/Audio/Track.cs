/*
 * Turns the words of a track into notes timed in seconds. Append checks bar lines and hands other
 * words to AppendChord, which adds notes at the current beat and then moves it on. Beats carries
 * over between calls, so lines must arrive in playing order. Random choices come from one seeded
 * generator, so a change in the number or order of draws alters later notes.
 */
using System.Text.RegularExpressions;

namespace Brindlemark.ContentBuild;

/// <summary>One instrument's line through a score, read a word at a time.</summary>
internal sealed partial class Track(Score score, Instrument instrument, TrackOptions options, int seed)
{
    /// <summary>
    /// A letter's index is its semitones above C, so E is 4 and F is 5; the length is one octave,
    /// 12.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    /// <summary>How much the strength of a loosely played note varies.</summary>
    private const float LooseDynamics = 0.25f;

    private readonly Random random = new(seed);

    public List<Note> Notes { get; } = [];

    public double Beats { get; private set; }

    public void Append(ScriptLine line, IEnumerable<string> words)
    {
        foreach (var word in words)
        {
            // A bar line takes no time, and passes if Beats is within 0.001 of a whole number of
            // bars, which absorbs rounding.
            if (word != "|")
            {
                AppendChord(line, word);
            }
            else if (Math.Abs(Math.IEEERemainder(Beats, score.BeatsPerBar)) > 0.001)
            {
                throw line.Fault($"Bar {Math.Round(Beats / score.BeatsPerBar)} does not have {score.BeatsPerBar} beats.");
            }
        }
    }

    private void AppendChord(ScriptLine line, string word)
    {
        // 'C4+E4:2' is two notes sharing two beats; '-:2' adds no note but still takes two beats.
        var parts = word.Split(':', 2);
        var beats = parts.Length > 1 ? line.Positive(parts[1]) : 1;
        foreach (var name in parts[0].Split('+').Where(name => name != "-"))
        {
            var (pitch, endPitch) = ParsePitches(line, name);
            var tone = new Tone(instrument, pitch, endPitch, beats * score.BeatSeconds);
            // Looseness moves this note but not Beats, so delays do not build up along the track.
            var start = (Beats * score.BeatSeconds) + (options.Loose * random.NextDouble());
            var gain = options.Gain * (options.Loose > 0 ? 1 - (LooseDynamics * random.NextSingle()) : 1);
            var pan = options.Pan + (options.Spread * ((2 * random.NextSingle()) - 1));
            Notes.Add(new Note(tone, start, gain, Math.Clamp(pan, -1, 1)));
        }

        Beats += beats;
    }

    private (float Start, float End) ParsePitches(ScriptLine line, string name)
    {
        if (name.Split('~') is [var lowest, var highest])
        {
            var pitch = float.Lerp(ParsePitch(line, lowest), ParsePitch(line, highest), random.NextSingle());
            return (pitch, pitch);
        }

        // Without '>' there is one part, so both ends are equal and the pitch holds.
        var ends = name.Split('>', 2);
        return (ParsePitch(line, ends[0]), ParsePitch(line, ends[^1]));
    }

    private static int ParsePitch(ScriptLine line, string name)
    {
        if (!PitchPattern().IsMatch(name))
        {
            throw line.Fault($"'{name}' is neither a note nor a phrase.");
        }

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = name[^1] - '0';
        // 'C#4' gives 5 * 12 + 0 + 1 = 61, and 'A4' gives 60 + 9 = 69.
        return ((octave + 1) * Semitones.Length) + Semitones.IndexOf(name[0]) + accidental;
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex PitchPattern();
}
