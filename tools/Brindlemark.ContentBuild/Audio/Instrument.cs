/*
 * Reads the recipe text into instruments by name. ParseAll makes an instrument at each 'instrument
 * NAME' line and passes the lines after it to Apply, which adds layers to it or replaces its
 * settings. Settings that a recipe leaves out keep their defaults, and the first bad line ends the
 * parse with a ScriptException.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The recipe for a timbre: its layers and how a note begins and ends.</summary>
internal sealed class Instrument
{
    public List<Layer> Layers { get; } = [];

    public float Attack { get; private set; } = 0.003f;

    /// <summary>How long a note rings on after its written length.</summary>
    public float Release { get; private set; } = 0.1f;

    /// <summary>
    /// Cycles per second; at the default of zero the pitch stays steady whatever the depth.
    /// </summary>
    public float VibratoRate { get; private set; }

    public float VibratoSemitones { get; private set; }

    public static Dictionary<string, Instrument> ParseAll(string text)
    {
        var instruments = new Dictionary<string, Instrument>();
        Instrument? current = null;
        foreach (var line in ScriptLine.Split(text))
        {
            // An 'instrument' line without exactly one name also takes this branch, and is a fault
            // whether or not a recipe is open.
            if (line.Words is not ["instrument", var name])
            {
                (current ?? throw line.Fault("A recipe starts with 'instrument NAME'.")).Apply(line);
            }
            else if (!instruments.TryAdd(name, current = new Instrument()))
            {
                throw line.Fault($"There is already an instrument '{name}'.");
            }
        }

        return instruments;
    }

    private void Apply(ScriptLine line)
    {
        switch (line.Words)
        {
            case ["sine", var ratio, var level, var decay]:
                Layers.Add(new Layer(line.Positive(ratio), line.Number(level), line.Positive(decay)));
                break;
            case ["noise", var ratio, var level, var decay, var focus]:
                Layers.Add(new Layer(line.Positive(ratio), line.Number(level), line.Positive(decay), line.Positive(focus)));
                break;
            // Both must be above zero because the envelope divides by them. A second such line
            // replaces the first, while layers add up.
            case ["envelope", var attack, var release]:
                (Attack, Release) = (line.Positive(attack), line.Positive(release));
                break;
            case ["vibrato", var rate, var semitones]:
                (VibratoRate, VibratoSemitones) = (line.Number(rate), line.Number(semitones));
                break;
            default:
                throw line.Fault("Expected sine, noise, envelope or vibrato with its numbers.");
        }
    }
}
