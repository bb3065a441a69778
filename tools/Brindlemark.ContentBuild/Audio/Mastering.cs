namespace Brindlemark.ContentBuild;

/// <summary>The last touches on interleaved stereo samples: the ending and the level.</summary>
internal static class Mastering
{
    private const float HighestPeak = 0.8f;

    /// <summary>A tail is cut where it has fallen to this share of the peak.</summary>
    private const float Silence = 0.003f;

    private const int FadeSamples = Mixer.SampleRate / 50 * Mixer.Channels;

    /// <summary>Loudness is taken over a tenth of a second, about the time over which the ear adds sound up.</summary>
    private const int LoudnessSamples = Mixer.SampleRate / 10 * Mixer.Channels;

    /// <summary>Lays what rings on past the end of a loop over its beginning, so that the join cannot be heard.</summary>
    public static float[] WrapTail(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        return loop;
    }

    public static float[] TrimTail(float[] samples)
    {
        var threshold = samples.Max(MathF.Abs) * Silence;
        var lastFrame = Array.FindLastIndex(samples, sample => Math.Abs(sample) >= threshold) / Mixer.Channels;
        var trimmed = samples[..Math.Min(samples.Length, (lastFrame * Mixer.Channels) + FadeSamples)];
        for (var i = 0; i < FadeSamples; i++)
        {
            trimmed[^(i + 1)] *= (float)i / FadeSamples;
        }

        return trimmed;
    }

    /// <summary>Brings the loudest moment to a level in decibels, or as near as the peaks allow.</summary>
    public static short[] Normalise(float[] samples, float level)
    {
        var gain = Math.Min(Math.Pow(10, level / 20) / Loudness(samples), HighestPeak / samples.Max(MathF.Abs));
        return Array.ConvertAll(samples, sample => (short)Math.Round(sample * gain * short.MaxValue));
    }

    private static double Loudness(float[] samples)
    {
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= LoudnessSamples ? samples[i - LoudnessSamples] : 0;
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / LoudnessSamples);
    }
}
