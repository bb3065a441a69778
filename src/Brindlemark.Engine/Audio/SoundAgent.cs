namespace Brindlemark.Engine;

/// <summary>A playing sound. It keeps its own time, so the game behaves the same with and without an audio device.</summary>
public sealed class SoundAgent
{
    /// <summary>The distance from the listener, in world units, at which a placed sound has half its volume.</summary>
    private const float HalfVolumeDistance = 10;

    private readonly SoundGroup group;
    private readonly Mixer? mixer = GameEngine.Current.Host.Mixer;
    private readonly Voice? voice;
    private float secondsLeft;

    internal SoundAgent(int serialId, string address, AudioClip clip, SoundGroup group, PlaySoundParams settings, Vector2 listener)
    {
        SerialId = serialId;
        Address = address;
        Settings = settings;
        this.group = group;
        secondsLeft = settings.Loop ? float.PositiveInfinity : clip.Length;
        Volume = VolumeAt(listener);
        voice = mixer?.Play(clip, settings.Loop, Volume, settings.FadeInSeconds);
    }

    public int SerialId { get; }

    public string Address { get; }

    public PlaySoundParams Settings { get; }

    /// <summary>The volume that is heard, fades aside.</summary>
    public float Volume { get; private set; }

    public bool IsStopping { get; private set; }

    internal bool IsOver => secondsLeft <= 0;

    internal void Stop(float fadeOutSeconds)
    {
        if (fadeOutSeconds < secondsLeft)
        {
            (IsStopping, secondsLeft) = (true, fadeOutSeconds);
            mixer?.Stop(voice!, fadeOutSeconds);
        }
    }

    internal void Update(float seconds, Vector2 listener)
    {
        if (Settings.Entity is { IsAlive: false })
        {
            Stop(0);
        }

        secondsLeft -= seconds;
        var volume = VolumeAt(listener);
        if (volume != Volume)
        {
            Volume = volume;
            mixer?.SetVolume(voice!, volume);
        }
    }

    private float VolumeAt(Vector2 listener)
    {
        var distance = Settings.Entity is { } entity ? Vector2.Distance(entity.Position.XY(), listener) : 0;
        var nearness = float.Lerp(1, HalfVolumeDistance / (HalfVolumeDistance + distance), Settings.SpatialBlend);
        return group.Mute ? 0 : group.Volume * Settings.VolumeInSoundGroup * nearness;
    }
}
