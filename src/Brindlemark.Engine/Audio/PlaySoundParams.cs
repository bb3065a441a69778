namespace Brindlemark.Engine;

/// <summary>How one sound is played.</summary>
public sealed record PlaySoundParams
{
    public bool Loop { get; init; }

    /// <summary>In a full group, a sound takes the place of the oldest one of the lowest priority, unless that is above its own.</summary>
    public int Priority { get; init; }

    public float VolumeInSoundGroup { get; init; } = 1;

    public float FadeInSeconds { get; init; }

    /// <summary>0 is plain stereo; at 1 the sound fades with its <see cref="Entity"/>'s distance from the listener.</summary>
    public float SpatialBlend { get; init; }

    /// <summary>The object that makes the sound, which ends with it.</summary>
    public Node? Entity { get; init; }
}
