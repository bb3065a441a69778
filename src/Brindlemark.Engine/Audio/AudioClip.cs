namespace Brindlemark.Engine;

/// <summary>A sound of the built content. Its samples are read only when a device is about to play them.</summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;

    /// <param name="samples">Stereo frames at <see cref="Mixer.SampleRate"/>, left first.</param>
    public AudioClip(short[] samples)
    {
        this.samples = new(samples);
        Frames = samples.Length / Mixer.Channels;
    }

    /// <param name="path">A file written by <see cref="WaveFile"/>.</param>
    public AudioClip(string path)
    {
        samples = new(() => WaveFile.Read(path));
        Frames = WaveFile.CountFrames(path);
    }

    public int Frames { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    public short[] Samples => samples.Value;

    /// <summary>Every sound of a content folder, by its bare name.</summary>
    public static Dictionary<string, AudioClip> FindAll(string contentDirectory) => Directory
        .EnumerateFiles(Path.Combine(contentDirectory, "audio"), "*.wav", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => new AudioClip(path));
}
