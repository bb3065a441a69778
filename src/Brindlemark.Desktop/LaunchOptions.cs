/*
 * Declares the command line's three options and turns a finished parse into the record that starts
 * a run. The parsers for the seed and the backend work on the text as typed; on a bad value they
 * add an error to the parse and return null. Null also stands for an option left out, so the
 * errors have to be looked at before From is called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Brindlemark.Services;

namespace Brindlemark.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string DataDirectory, Uri? BackendAddress, int Seed)
{
    /// <summary>The calendar; a tool that must see the same picture twice passes one that stands still.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The time since the process started; by default the system's.</summary>
    public Func<TimeSpan>? Realtime { get; init; }

    /// <summary>
    /// The default factory supplies a path when the option is left out, which is why From can ask
    /// for a required value.
    /// </summary>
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

    /// <summary>
    /// Without --seed the value is null and a random one from 0 to int.MaxValue - 1 takes its
    /// place; a seed of 0 is kept, since only null is replaced.
    /// </summary>
    internal static LaunchOptions From(ParseResult parsed) =>
        new(parsed.GetRequiredValue(DataDir), parsed.GetValue(Backend), parsed.GetValue(RandomSeed) ?? Random.Shared.Next());

    private static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Only a leading sign is allowed: -5 and +5 pass, while 1,000 and 1e3 do not, whatever the
        // system's language.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        // A second parse without a size limit picks the message: 3000000000 is whole but too large
        // for an int, while 12x is no number at all.
        argument.AddError(BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? FormattableString.Invariant($"--seed must lie between {int.MinValue} and {int.MaxValue}.")
            : "--seed needs a whole number.");
        return null;
    }

    private static Uri? ParseBackend(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // An https address without a port reports 443 and passes the range check; port 0 does not.
        // The checks run in order, so IsSafeBackend sees only absolute addresses with a usable
        // port.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Port is > 0 and <= ushort.MaxValue && LocalServices.IsSafeBackend(address))
        {
            return address;
        }

        argument.AddError(PortOf(text) is { } port && (port < 1 || port > ushort.MaxValue)
            ? FormattableString.Invariant($"--backend has the port {port}; a port lies between 1 and {ushort.MaxValue}.")
            : "--backend needs an https:// address (http:// only for this computer).");
        return null;
    }

    /// <summary>The port that an address names after its host, if it names one; its digits only, whatever their value.</summary>
    private static BigInteger? PortOf(string address) =>
        Regex.Match(address, @"^[A-Za-z][A-Za-z0-9+.-]*://(\[[^\]]*\]|[^/:?#]*):(\d+)(?:[/?#]|$)") is { Success: true } match
            ? BigInteger.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
            : null;
}
