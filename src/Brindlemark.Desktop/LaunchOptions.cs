using System.CommandLine;
using System.CommandLine.Parsing;
using Brindlemark.Services;

namespace Brindlemark.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string DataDirectory, Uri? BackendAddress, int Seed)
{
    internal static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "Where the player's data is kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    internal static readonly Option<Uri?> Backend = new("--backend")
    {
        Description = "A server to use in place of the local stand-in.",
        HelpName = "URL",
        CustomParser = ParseBackend,
    };

    internal static readonly Option<int?> RandomSeed = new("--seed")
    {
        Description = "Makes the game's dice repeat.",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    internal static LaunchOptions From(ParseResult parsed) =>
        new(parsed.GetRequiredValue(DataDir), parsed.GetValue(Backend), parsed.GetValue(RandomSeed) ?? Random.Shared.Next());

    private static int? ParseSeed(ArgumentResult argument)
    {
        if (int.TryParse(argument.Tokens[0].Value, out var seed))
        {
            return seed;
        }

        argument.AddError("--seed needs a whole number.");
        return null;
    }

    private static Uri? ParseBackend(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && LocalServices.IsSafeBackend(address))
        {
            return address;
        }

        argument.AddError("--backend needs an https:// address (http:// only for this computer).");
        return null;
    }
}
