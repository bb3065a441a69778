namespace Brindlemark.ContentBuild;

/// <summary>A tone placed in a score: its start in seconds, its gain, and its pan from -1 (left) to 1.</summary>
internal readonly record struct Note(Tone Tone, double Start, float Gain, float Pan);
