namespace Brindlemark.Engine;

/// <summary>Adds up the playing voices. The game changes them on its own thread while the audio device renders on another.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Fills a buffer with the next stereo frames.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output);
            }

            voices.RemoveAll(static voice => voice.IsFinished);
        }

        foreach (ref var sample in output)
        {
            sample = SoftLimit(sample);
        }
    }

    internal Voice Play(AudioClip clip, bool loop, float volume, float fadeInSeconds)
    {
        var voice = new Voice(clip.Samples, loop, volume, fadeInSeconds);
        lock (gate)
        {
            voices.Add(voice);
        }

        return voice;
    }

    internal void SetVolume(Voice voice, float volume)
    {
        lock (gate)
        {
            voice.SetVolume(volume);
        }
    }

    internal void Stop(Voice voice, float fadeOutSeconds)
    {
        lock (gate)
        {
            voice.Stop(fadeOutSeconds);
        }
    }

    private static float SoftLimit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
    }
}
