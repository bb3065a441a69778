using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlemark.Game;

/// <summary>What all exchanges with the backend share: the request, the packed save field and the reading of replies.</summary>
public static class Wire
{
    /// <summary>A hundred times a real record. Anything longer is refused unread.</summary>
    public const int MaxReplyLength = 4 * 1024 * 1024;

    /// <summary>How much of a server's text a log line shows.</summary>
    public const int LoggedLength = 200;

    private static readonly JsonSerializerOptions Json =
        new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString };

    /// <summary>Posts the fields that tell who the player is.</summary>
    public static BackendRequest Ask(string address) =>
        GameEntry.WebRequest.Post(address, UserDataNetwork.GetCommonForm(), GameEntry.Services.RequestSeconds);

    /// <summary>Turns the bytes of a save file into the text of a form field.</summary>
    public static string Pack(byte[] saveFile) => Convert.ToBase64String(CompressTools.Compress(saveFile));

    /// <summary>The record in a packed field. No other type than <typeparamref name="T"/> is ever built.</summary>
    public static T Unpack<T>(string? packed) =>
        SaveSerializer.Deserialize<T>(CompressTools.Decompress(Convert.FromBase64String(packed ?? "")));

    /// <summary>What <paramref name="decode"/> makes of a JSON reply; null, after an error line, when either step fails.</summary>
    public static T? Read<TReply, T>(string body, Func<TReply, T> decode)
        where T : class
    {
        try
        {
            return body.Length > MaxReplyLength
                ? throw new InvalidDataException("It is too large.")
                : decode(JsonSerializer.Deserialize<TReply>(body, Json) ?? throw new InvalidDataException("It is empty."));
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidDataException)
        {
            DebugUtils.LogError(DebugType.NetWork, $"The backend's reply cannot be read: {Shown(error.Message)}");
            return null;
        }
    }

    /// <summary>Logs how a finished request ended, and answers whether it succeeded.</summary>
    public static bool Report(BackendRequest request, bool logBody = false)
    {
        if (!request.Succeeded)
        {
            DebugUtils.LogError(DebugType.NetWork, $"A backend request failed: {Shown(request.Error)}");
        }
        else if (logBody)
        {
            DebugUtils.Log(DebugType.NetWork, "request:" + Shown(request.Text));
        }

        return request.Succeeded;
    }

    /// <summary>
    /// Text from a server as a log line may show it: its start only, on one line, with every character that is not plainly
    /// printable written as an escape, so that a reply can neither flood the log nor forge a line of it.
    /// </summary>
    public static string Shown(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, LoggedLength) + 40);
        foreach (var character in text.AsSpan(0, Math.Min(text.Length, LoggedLength)))
        {
            if (character is '\\')
            {
                shown.Append(@"\\");
            }
            else if (char.IsControl(character) || char.IsSurrogate(character) || char.GetUnicodeCategory(character) is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned)
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            }
            else
            {
                shown.Append(character);
            }
        }

        return text.Length > LoggedLength
            ? shown.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)").ToString()
            : shown.ToString();
    }
}
