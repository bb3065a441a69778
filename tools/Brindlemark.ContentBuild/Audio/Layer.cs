namespace Brindlemark.ContentBuild;

/// <summary>
/// One ingredient of an instrument, at <c>Ratio</c> times the note's frequency, dying away over <c>Decay</c> seconds:
/// a sine, or a band of noise when it has a <c>NoiseFocus</c> (the higher, the narrower).
/// </summary>
internal readonly record struct Layer(float Ratio, float Level, float Decay, float? NoiseFocus = null);
