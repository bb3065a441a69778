using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlemark.Game;

/// <summary>What all exchanges with the backend share: the request, the packed save field and the reading of replies.</summary>
public static class Wire
{
    /// <summary>A hundred times a real record. Anything longer is refused unread.</summary>
    public const int MaxReplyLength = 4 * 1024 * 1024;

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
            DebugUtils.LogError(DebugType.NetWork, $"The backend's reply cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Logs how a finished request ended, and answers whether it succeeded.</summary>
    public static bool Report(BackendRequest request, bool logBody = false)
    {
        if (!request.Succeeded)
        {
            DebugUtils.LogError(DebugType.NetWork, $"A backend request failed: {request.Error}");
        }
        else if (logBody && request.Text.Length <= MaxReplyLength)
        {
            Log.Info("request:" + request.Text);
        }

        return request.Succeeded;
    }
}
