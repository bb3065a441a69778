namespace Brindlemark.Engine;

/// <summary>One animated property of a <see cref="Clip"/>.</summary>
internal sealed record ClipTrack(string Path, Curve Curve, Action<Node, float> Apply);
