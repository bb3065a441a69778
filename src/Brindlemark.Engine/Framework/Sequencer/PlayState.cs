namespace Brindlemark.Engine;

/// <summary>What a <see cref="PlayableDirector"/> is doing.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}
