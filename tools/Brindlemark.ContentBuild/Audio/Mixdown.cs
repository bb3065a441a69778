/*
 * Renders each distinct tone once and adds it into left and right buffers wherever a note uses it.
 * Reverb works on the separate channels, so it comes before they are interleaved for Mastering.
 * The level is set last, because wrapping or trimming the tail changes the samples it is measured
 * from.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Plays a score into finished stereo samples.</summary>
internal static class Mixdown
{
    /// <summary>Raise this with any change to the synthesis, so that cached sounds are made again.</summary>
    public const int Version = 1;

    public static short[] Render(Score score)
    {
        var channels = PlaceNotes(score);
        if (score.Reverb > 0)
        {
            Parallel.For(0, channels.Length, channel => Reverb.Apply(channels[channel], score.Reverb, channel));
        }

        var samples = channels[0].Zip(channels[1]).SelectMany(frame => new[] { frame.First, frame.Second }).ToArray();
        samples = score.Loops ? Mastering.WrapTail(samples, Frames(score.Seconds) * Mixer.Channels) : Mastering.TrimTail(samples);
        return Mastering.Normalise(samples, score.Level);
    }

    private static float[][] PlaceNotes(Score score)
    {
        // The seed is the tone's place in order of first use, so its noise does not depend on how
        // the threads run.
        var tones = score.Notes.Select(note => note.Tone).Distinct().Index().AsParallel()
            .Select(tone => KeyValuePair.Create(tone.Item, Synthesiser.Render(tone.Item, seed: tone.Index)))
            .ToDictionary();
        var frames = score.Notes.Max(note => Frames(note.Start) + tones[note.Tone].Length) + Frames(Reverb.TailSeconds);
        var (left, right) = (new float[frames], new float[frames]);
        foreach (var note in score.Notes)
        {
            // Pan -1 gives angle 0, all left; pan 0 gives about 0.707 to each side, so the total
            // power stays the same.
            var (toRight, toLeft) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            var position = Frames(note.Start);
            foreach (var sample in tones[note.Tone])
            {
                left[position] += sample * note.Gain * toLeft;
                right[position++] += sample * note.Gain * toRight;
            }
        }

        return [left, right];
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
