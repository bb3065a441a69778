namespace Brindlemark.Engine;

/// <summary>
/// A keyframed animation of nodes, which it names by their path from the animator ("" is the animator's own node). A clip
/// holds no state, so one <c>static readonly</c> clip serves every animator. Keys are (seconds, value).
/// </summary>
public sealed class Clip(string name, float length = 0, bool loop = false)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    public string Name => name;

    public bool Loop => loop;

    /// <summary>The given length, or the time of the last key if that is later.</summary>
    public float Length { get; private set; } = length;

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    internal IReadOnlyList<(float Time, string Name)> Events => events;

    public Clip X(string path, params (float Time, float Value)[] keys) => Track(
        new ClipTrack(path, Curve.Smooth(keys), static (node, x) => node.LocalPosition = node.LocalPosition with { X = x }, static at => at.X));

    public Clip Y(string path, params (float Time, float Value)[] keys) => Track(
        new ClipTrack(path, Curve.Smooth(keys), static (node, y) => node.LocalPosition = node.LocalPosition with { Y = y }, static at => at.Y));

    public Clip Scale(string path, params (float Time, float Value)[] keys) =>
        Track(path, Curve.Smooth(keys), static (node, scale) => node.Scale = scale);

    public Clip ScaleX(string path, params (float Time, float Value)[] keys) =>
        Track(path, Curve.Smooth(keys), static (node, x) => node.LocalScale = node.LocalScale with { X = x });

    public Clip ScaleY(string path, params (float Time, float Value)[] keys) =>
        Track(path, Curve.Smooth(keys), static (node, y) => node.LocalScale = node.LocalScale with { Y = y });

    public Clip Rotation(string path, params (float Time, float Value)[] keys) =>
        Track(path, Curve.Smooth(keys), static (node, degrees) => node.Rotation = degrees);

    /// <summary>Turns at an even pace, as a looping spin needs.</summary>
    public Clip Spin(string path, float degrees, float seconds) =>
        Track(path, Curve.Linear((0, 0), (seconds, degrees)), static (node, turn) => node.Rotation = turn);

    /// <summary>Fades the node's <see cref="GroupAlpha"/>, or without one its first <see cref="Visual"/>.</summary>
    public Clip Alpha(string path, params (float Time, float Value)[] keys) =>
        Track(path, Curve.Smooth(keys), static (node, alpha) => (node.Get<GroupAlpha>() ?? node.Get<Visual>())?.Alpha = alpha);

    /// <summary>Shows the node between two times and hides it outside them.</summary>
    public Clip Shown(string path, float from, float until) =>
        Track(path, Curve.Linear((from, 0), (from, 1), (until, 1), (until, 0)), static (node, shown) => node.Active = shown > 0.5f);

    /// <summary>Drives any other property.</summary>
    public Clip Track(string path, Curve curve, Action<Node, float> apply) => Track(new ClipTrack(path, curve, apply));

    private Clip Track(ClipTrack track)
    {
        tracks.Add(track);
        Length = Math.Max(Length, track.Curve.Length);
        return this;
    }

    /// <summary>Raises <see cref="Animator.ClipEvent"/> when the clip passes a time.</summary>
    public Clip Event(float time, string eventName)
    {
        events.Add((time, eventName));
        Length = Math.Max(Length, time);
        return this;
    }
}
