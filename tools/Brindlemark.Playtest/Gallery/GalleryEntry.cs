/*
 * Collects the gallery's entries by reflection and stages each in a fresh game. All pairs every
 * marked static method with its settings, and Show runs one entry and gathers its faults.
 * MissingForms counts a form as covered when an entry's name starts with the form's name, so
 * OrderFormChestTip would also cover OrderForm.
 */
using System.Reflection;

namespace Brindlemark.Playtest;

/// <summary>One picture of the forms gallery.</summary>
public sealed record GalleryEntry(string Name, Action<GameDriver> Stage, GalleryEntryAttribute Settings)
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Built once, when the type is first used. A marked method with another signature makes
    /// CreateDelegate throw, which breaks the whole list and not just its own entry.
    /// </summary>
    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        .. from type in typeof(GalleryEntry).Assembly.GetTypes()
           from method in type.GetMethods(StaticMethods)
           from settings in method.GetCustomAttributes<GalleryEntryAttribute>()
           orderby method.Name
           select new GalleryEntry(method.Name, method.CreateDelegate<Action<GameDriver>>(), settings),
    ];

    /// <summary>The forms after which no entry is named.</summary>
    public static IEnumerable<string> MissingForms =>
        from type in typeof(UGuiForm).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(UGuiForm)) && !type.IsAbstract
        where !All.Any(entry => entry.Name.StartsWith(type.Name, StringComparison.Ordinal))
        select type.Name;

    /// <summary>Stages the entry in a game of its own, takes its picture if asked to, and answers what is wrong with it.</summary>
    public List<string> Show(DriverOptions options, string? pictureFile = null)
    {
        // Errors must not throw here, because they are read from game.Errors at the end and
        // returned with the other faults.
        using var game = new GameDriver(options with { DataDirectory = null, ThrowOnError = false, LogSink = null });
        var faults = new List<string>();
        try
        {
            if (Settings.Loaded)
            {
                game.Launch().WaitUntilLoaded();
            }

            Stage(game);
            game.Wait(Settings.SettleSeconds);
            faults.AddRange(LabelAudit.Faults(game.Engine.Scene.Root));
        }
        catch (Exception error)
        {
            // A playtest failure explains itself by its message; anything else is kept with its
            // stack trace.
            faults.Add(error is PlaytestException ? error.Message : error.ToString());
        }

        // A picture is taken even after a fault, as long as the game still runs.
        if (pictureFile is not null && game.IsRunning)
        {
            game.Screenshot(pictureFile);
        }

        return [.. faults, .. game.Errors.Distinct()];
    }
}
