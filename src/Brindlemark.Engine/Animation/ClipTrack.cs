namespace Brindlemark.Engine;

/// <summary>One animated property of a <see cref="Clip"/>; a position keyed on the animator's own node counts from its origin.</summary>
internal sealed record ClipTrack(string Path, Curve Curve, Action<Node, float> Apply, Func<Vector3, float>? FromOrigin = null);
