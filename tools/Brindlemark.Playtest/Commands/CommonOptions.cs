/*
 * Declares the shared options once and turns a parse result into the options of a driver. AddTo
 * has to run on the root command before the command line is parsed; each command's action then
 * calls Read and may override single values on the record that it gets. Defaults come from a plain
 * DriverOptions, so the command line and code that builds the record directly agree.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brindlemark.Playtest;

/// <summary>The options that every command takes.</summary>
internal static class CommonOptions
{
    private static readonly DriverOptions Defaults = new();

    private static readonly Option<int> Seed = new("--seed") { Description = "The game's dice.", DefaultValueFactory = _ => Defaults.Seed };

    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "A data folder to play in and keep." };

    private static readonly Option<string> Language = new("--language")
    {
        Description = "A column of the language table, such as En or Ar.",
        DefaultValueFactory = _ => Defaults.Language,
    };

    private static readonly Option<Vector2Int?> Size = new("--size") { Description = "The window, as WxH.", CustomParser = ParseSize };

    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Prints the game's whole log, not only its errors." };

    public static void AddTo(RootCommand root)
    {
        // The accepted names are the table's text columns, found by reflection, so a new text
        // column is accepted without a change here.
        var columns = typeof(DRLanguageconfig).GetProperties()
            .Where(column => column.PropertyType == typeof(string))
            .Select(column => column.Name);
        Language.AcceptOnlyFromAmong([.. columns]);
        foreach (var option in new Option[] { Seed, DataDir, Language, Size, Verbose })
        {
            // A recursive option is also accepted after the name of a subcommand, which lets it be
            // declared on the root alone.
            option.Recursive = true;
            root.Add(option);
        }
    }

    /// <summary>Errors are printed and collected, not thrown, so that one run shows all of them.</summary>
    public static DriverOptions Read(ParseResult parsed) => new()
    {
        Seed = parsed.GetValue(Seed),
        DataDirectory = parsed.GetValue(DataDir),
        Language = parsed.GetRequiredValue(Language),
        Size = parsed.GetValue(Size) ?? Defaults.Size,
        ThrowOnError = false,
        LogSink = (level, message) =>
        {
            // The sink keeps the parse result and asks it at each message. Lines go to standard
            // error, which leaves standard output to the commands' reports.
            if (level == LogLevel.Error || parsed.GetValue(Verbose))
            {
                Console.Error.WriteLine($"{level}: {message}");
            }
        },
    };

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        // A side that is no number becomes 0 and fails the pattern below, as a zero or negative
        // side does. "1280x720" gives 1280 and 720; "1280", "1280x0" and "1x2x3" are refused, and
        // so is "1280X720", since only a small x splits.
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is [> 0 and var width, > 0 and var height])
        {
            return new Vector2Int(width, height);
        }

        // The added error is what rejects the input; a null alone would read as an absent option
        // and fall back to the default size.
        argument.AddError("--size looks like 1280x720.");
        return null;
    }
}
