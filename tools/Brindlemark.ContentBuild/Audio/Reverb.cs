namespace Brindlemark.ContentBuild;

/// <summary>A small warm room: damped echoes side by side, smeared by a chain of all-pass delays.</summary>
internal static class Reverb
{
    /// <summary>The time in which the room falls silent.</summary>
    public const double TailSeconds = 1.6;

    private const float Damping = 0.35f;
    private const float Diffusion = 0.6f;

    // Prime lengths in frames, so that no two echoes ever line up.
    private static readonly int[] Echoes = [1049, 1163, 1289, 1409, 1543, 1693, 1831, 1973];
    private static readonly int[] Diffusers = [521, 373, 211, 83];

    /// <summary>Adds the room to one channel. Each channel's delays differ a little, which makes the sound wide.</summary>
    public static void Apply(float[] samples, float amount, int channel)
    {
        var offset = channel * 30;
        var wet = new float[samples.Length];
        foreach (var length in Echoes)
        {
            AddEcho(samples, wet, length + offset);
        }

        foreach (var length in Diffusers)
        {
            Diffuse(wet, length + offset);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount / Echoes.Length;
        }
    }

    private static void AddEcho(float[] dry, float[] wet, int length)
    {
        var feedback = (float)Math.Pow(0.001, length / (TailSeconds * Mixer.SampleRate));
        var delay = new float[length];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref delay[i % length];
            wet[i] += slot;
            dulled = float.Lerp(slot, dulled, Damping);
            slot = dry[i] + (dulled * feedback);
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        var delay = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref delay[i % length];
            var input = samples[i] + (slot * Diffusion);
            samples[i] = slot - (input * Diffusion);
            slot = input;
        }
    }
}
