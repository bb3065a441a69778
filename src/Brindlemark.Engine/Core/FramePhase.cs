namespace Brindlemark.Engine;

/// <summary>The points of a frame at which an engine service can do its work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Before anything else; the game learns here that the clock has jumped.</summary>
    Clock,
    Input,
    Events,
    Assets,
    Procedures,

    /// <summary>The rest of the framework: forms, pools and sound.</summary>
    Framework,

    /// <summary>After the routines and before the late updates.</summary>
    Animation,

    /// <summary>After the late updates, when nothing moves any more.</summary>
    Layout,
}
