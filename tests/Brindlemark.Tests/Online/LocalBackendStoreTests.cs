/*
 * Tests how the local backend copes with a records.json that holds null or half-filled entries, or
 * that it cannot read. Each test writes the file by hand into a temporary folder of its own, then
 * puts requests to a backend built over that folder. Dispose deletes the folder after each case.
 */
using System.Net;
using Brindlemark.Game;
using Brindlemark.Playtest;
using Brindlemark.Services;
using Microsoft.Extensions.Time.Testing;

namespace Brindlemark.Tests;

/// <summary>The file in which the local backend keeps its records, as a player or a crash may leave it.</summary>
public sealed class LocalBackendStoreTests : IDisposable
{
    private const string Form = FormField.DeviceId + "=device-1";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brindlemark-backend-");

    private string Records => Path.Join(folder.FullName, "records.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("""{"device:device-1": null}""")]
    [InlineData("""{"device:other": null, "device:device-1": {"Level": 4, "UserData": null}}""")]
    [InlineData("""{"device:other": {"DeletedBy": "x", "DeletedAt": "2000-01-01T00:00:00+00:00"}, "device:gone": null}""")]
    public void Empty_entries_answer_as_no_record_and_take_the_next_upload(string stored)
    {
        File.WriteAllText(Records, stored);

        Assert.Equal((HttpStatusCode.OK, NetworkConfig.NoRecord), Backend().Answer(NetworkConfig.CheckUserDataByUIDAddress, Form));
        Assert.Equal(HttpStatusCode.OK, Backend().Answer(NetworkConfig.UpdateUserDataAddress, $"{Form}&{FormField.UserData}={Packed(6)}").Status);
        // Each Backend() call builds a new instance over the same folder, so level 6 has to come
        // from what the upload left there, not from the memory of the instance that took it.
        Assert.Equal((HttpStatusCode.OK, """{"level":6,"activityVersion":0}"""), Backend().Answer(NetworkConfig.CheckUserDataByUIDAddress, Form));
    }

    /// <summary>A file that cannot be read is set aside under a name that a later one does not take.</summary>
    [Fact]
    public void Each_damaged_file_is_kept()
    {
        // First valid JSON with a level of the wrong type, then JSON that breaks off.
        File.WriteAllText(Records, "{\"device:device-1\": {\"Level\": \"four\"}}");
        Backend().Answer(NetworkConfig.CheckUserDataByUIDAddress, Form);
        File.WriteAllText(Records, "[1, 2");
        Backend().Answer(NetworkConfig.CheckUserDataByUIDAddress, Form);

        // Sorted because GetFiles promises no order; "[" comes before "{".
        var kept = folder.GetFiles("records.json.damaged*").Select(file => File.ReadAllText(file.FullName)).Order().ToList();
        Assert.Equal(["[1, 2", "{\"device:device-1\": {\"Level\": \"four\"}}"], kept);
    }

    private LocalBackend Backend() => new(folder.FullName, new FakeTimeProvider(new DriverOptions().StartTime));

    /// <summary>
    /// The packed text travels in a form body, where characters such as + and &amp; have meanings
    /// of their own, hence the URL encoding.
    /// </summary>
    private static string Packed(int level) =>
        WebUtility.UrlEncode(Wire.Pack(SaveSerializer.Serialize(new BmUserData { level = level })));
}
