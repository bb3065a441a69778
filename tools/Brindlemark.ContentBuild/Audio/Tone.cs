namespace Brindlemark.ContentBuild;

/// <summary>An instrument held for some seconds while it glides between two pitches (MIDI numbers; 69 is 440 Hz).</summary>
internal readonly record struct Tone(Instrument Instrument, float Pitch, float EndPitch, double Seconds);
