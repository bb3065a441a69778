/*
 * Renders the gallery entries that a filter picks, one picture each, and gathers the faults that
 * each entry reports. Entries are shown in parallel from the same options, and their faults come
 * back as one list. That list decides the exit code: 0 only when it is empty.
 */
using System.CommandLine;

namespace Brindlemark.Playtest;

/// <summary><c>forms DIR</c>: a picture of every gallery entry, and a line for each label that does not read.</summary>
internal static class FormsCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only entries whose name holds this text." };
        var command = new Command("forms", "Writes a picture of each form and panel, and checks their labels.") { directory, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(directory), parsed.GetValue(only) ?? "", CommonOptions.Read(parsed)));
        return command;
    }

    private static int Run(string directory, string only, DriverOptions options)
    {
        // Every name contains the empty text, so leaving out --only picks all entries. Case does
        // not matter.
        var entries = GalleryEntry.All.Where(entry => entry.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (entries.Count == 0)
        {
            throw new PlaytestException($"No gallery entry has '{only}' in its name.");
        }

        // Entries run side by side, but AsOrdered keeps the fault lines in gallery order, so the
        // output of two runs can be compared.
        var faults = entries.AsParallel().AsOrdered()
            .SelectMany(entry => entry.Show(options, Path.Combine(directory, $"{entry.Name}.png"))
                .Select(fault => $"{entry.Name}: {fault}"))
            .ToList();
        // Forms without an entry are looked for only in an unfiltered run, so that a filtered one
        // reports on its own entries alone.
        if (only.Length == 0)
        {
            faults.AddRange(GalleryEntry.MissingForms.Select(form => $"{form}: has no gallery entry."));
        }

        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{entries.Count} pictures in {directory}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
