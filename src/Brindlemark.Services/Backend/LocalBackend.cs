using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Web;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The backend, inside the game's own process. It speaks the wire protocol and answers before the call returns.</summary>
/// <param name="folder">Where it keeps the records.</param>
public sealed class LocalBackend(string folder, TimeProvider clock) : HttpMessageHandler
{
    private const string Done = "ok";

    /// <summary>No version is later than the one that runs, and none is too old.</summary>
    private const string NoUpdate = "0#1#0#-1";

    private static readonly string[] AccountFields = [FormField.FacebookId, FormField.AppleId, FormField.GoogleId];

    private readonly RecordShelf shelf = new(folder, clock);

    /// <summary>A name that can never resolve: requests for it must not reach a network.</summary>
    public static Uri Address { get; } = new("https://backend.invalid");

    /// <summary>The reply to one request, whose form is given as it is posted.</summary>
    public (HttpStatusCode Status, string Body) Answer(string path, string postedForm)
    {
        try
        {
            if (postedForm.Length > Wire.MaxReplyLength)
            {
                throw new InvalidDataException("The request is too large.");
            }

            var body = path switch
            {
                TimerHelper.ServerTimePath => clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
                NetworkConfig.AndroidVersionAddress or NetworkConfig.AmazonVersionAddress => NoUpdate,
                _ => AnswerForPlayer(path, HttpUtility.ParseQueryString(postedForm)),
            };
            return body is null ? (HttpStatusCode.NotFound, "") : (HttpStatusCode.OK, body);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or JsonException or KeyNotFoundException)
        {
            return (HttpStatusCode.BadRequest, "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (HttpStatusCode.InternalServerError, "");
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var (status, body) = Answer(request.RequestUri!.AbsolutePath, form);
        return new HttpResponseMessage(status) { Content = new StringContent(body) };
    }

    private static string Required(NameValueCollection form, string field) =>
        form[field] is { Length: > 0 } value ? value : throw new FormatException($"No {field}.");

    private static string JsonOrNone(object? reply) => reply is null ? NetworkConfig.NoRecord : JsonSerializer.Serialize(reply);

    /// <summary>
    /// One whole number out of a packed record: base64 around gzip around the save file, which is gzip around JSON. The record
    /// must also read as the game reads a download, so that nothing is stored that would be refused when it comes back.
    /// </summary>
    /// <exception cref="InvalidDataException">The field does not hold such a record, or the member is no whole number.</exception>
    private static int NumberIn<T>(string packed, string member)
    {
        _ = Wire.Unpack<T>(packed);
        using var json = JsonDocument.Parse(CompressTools.Decompress(CompressTools.Decompress(Convert.FromBase64String(packed))));
        return json.RootElement is { ValueKind: JsonValueKind.Object } root
            && root.TryGetProperty(typeof(T).Name, out var record) && record.ValueKind is JsonValueKind.Object
            && record.TryGetProperty(member, out var value) && value.ValueKind is JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new InvalidDataException($"The {typeof(T).Name} holds no whole {member}.");
    }

    private string? AnswerForPlayer(string path, NameValueCollection form)
    {
        shelf.Sweep();

        // Reads go by the account when there is one. Writes reach the device's record too, so a lost save is found without a sign-in.
        var device = Required(form, FormField.DeviceId);
        if (AccountFields.Any(field => form[field] is { Length: 0 }))
        {
            throw new FormatException("An account without an id.");
        }

        string[] owners =
            [.. AccountFields.Where(field => form[field] is not null).Select(field => $"{field}:{form[field]}"), $"device:{device}"];
        var stored = shelf.Find(owners[0]);
        switch (path)
        {
            case NetworkConfig.CheckUserDataByUIDAddress:
                return JsonOrNone(stored?.UserData is null ? null : new { level = stored.Level, activityVersion = stored.ActivityVersion });
            case NetworkConfig.GetUserDataAddress:
                return JsonOrNone(stored?.UserData is null ? null : new NetworkUserDataEntity(stored.UserData));
            case NetworkConfig.UpdateActivityDataAddress:
                return JsonOrNone(stored?.ActivityData is null ? null : new NetworkActivityEntity(stored.ActivityData));
            case NetworkConfig.UpdateUserDataAddress:
                StorePlayer(owners, Required(form, FormField.UserData));
                return Done;
            case NetworkConfig.UploadActivityDataAddress:
                StoreActivities(owners, Required(form, FormField.ActivityData));
                return Done;
            case NetworkConfig.DeleteAccountAddress:
                shelf.Delete(owners, device);
                return Done;
            case NetworkConfig.UndeleteAccountAddress:
                shelf.Undelete(device);
                return Done;
            default:
                return null;
        }
    }

    private void StorePlayer(string[] owners, string packed)
    {
        var level = NumberIn<BmUserData>(packed, nameof(BmUserData.level));
        if (level <= 0)
        {
            throw new InvalidDataException("A player record needs a level above 0.");
        }

        shelf.Update(owners, record => (record.UserData, record.Level) = (packed, level));
    }

    private void StoreActivities(string[] owners, string packed)
    {
        var version = NumberIn<ActivitySaveData>(packed, nameof(ActivitySaveData.version));
        shelf.Update(owners, record => (record.ActivityData, record.ActivityVersion) = (packed, version));
    }
}
