namespace Brindlemark.ContentBuild;

/// <summary>Makes the samples of a single tone.</summary>
internal static class Synthesiser
{
    private const double Rate = Mixer.SampleRate;

    /// <summary>Layers above this are left out: they would be shrill, or fold back as false low tones.</summary>
    private const double HighestFrequency = 14000;

    /// <summary>A player's vibrato sets in after the note has begun.</summary>
    private const double VibratoOnsetSeconds = 0.5;

    public static float[] Render(Tone tone, int seed)
    {
        var samples = new float[(int)((tone.Seconds + tone.Instrument.Release) * Rate)];
        var frequencies = Enumerable.Range(0, samples.Length).Select(i => Frequency(tone, i / Rate)).ToArray();
        var highest = frequencies.Max();
        var random = new Random(seed);
        foreach (var layer in tone.Instrument.Layers.Where(layer => highest * layer.Ratio < HighestFrequency))
        {
            AddLayer(samples, frequencies, layer, layer.NoiseFocus is { } focus ? NoiseBand(focus, random) : Sine());
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)Envelope(tone, i / Rate);
        }

        return samples;
    }

    private static double Frequency(Tone tone, double time)
    {
        var glide = double.Lerp(tone.Pitch, tone.EndPitch, Math.Min(1, time / tone.Seconds));
        var depth = tone.Instrument.VibratoSemitones * Math.Min(1, time / VibratoOnsetSeconds);
        var pitch = glide + (depth * Math.Sin(Math.Tau * tone.Instrument.VibratoRate * time));
        return 440 * Math.Pow(2, (pitch - 69) / 12);
    }

    /// <summary>Starts and ends at exactly zero, with rounded corners, which is what keeps notes from clicking.</summary>
    private static double Envelope(Tone tone, double time)
    {
        var rise = Math.Min(1, time / tone.Instrument.Attack);
        var fall = 1 - Math.Clamp((time - tone.Seconds) / tone.Instrument.Release, 0, 1);
        return Math.Sin(rise * Math.PI / 2) * Math.Sin(fall * Math.PI / 2) * Math.Sqrt(fall);
    }

    private static void AddLayer(float[] samples, double[] frequencies, Layer layer, Func<double, double> oscillator)
    {
        const double inaudible = 1e-5;
        var damping = Math.Exp(-1 / (layer.Decay * Rate));
        double level = layer.Level;
        for (var i = 0; i < samples.Length && level > inaudible; i++)
        {
            samples[i] += (float)(level * oscillator(frequencies[i] * layer.Ratio));
            level *= damping;
        }
    }

    private static Func<double, double> Sine()
    {
        var phase = 0.0;
        return frequency => Math.Sin(phase += Math.Tau * frequency / Rate);
    }

    /// <summary>White noise through a state-variable band-pass, scaled to be about as loud as a sine whatever its width.</summary>
    private static Func<double, double> NoiseBand(double focus, Random random)
    {
        double bandState = 0, lowState = 0;
        return frequency =>
        {
            var g = Math.Tan(Math.PI * frequency / Rate);
            var band = (bandState + (g * ((2 * random.NextDouble()) - 1 - lowState))) / (1 + (g * (g + (1 / focus))));
            bandState = (2 * band) - bandState;
            lowState += 2 * g * band;
            return band * Math.Sqrt(1.5 / (g * focus));
        };
    }
}
