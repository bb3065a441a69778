/*
 * Calls the local backend directly, without a network, with forms that are malformed, out of range
 * or too large, and checks that a refusal changes nothing. Requests builds the forms with the
 * packing helpers at the end of the class. The main test stores a sound record, sends one bad form
 * and compares the records file and later answers with what was stored. The backends of a test
 * share one temporary folder, so a newly made one shows what is on disk, while the one that
 * refused shows what it holds in memory.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Brindlemark.Game;
using Brindlemark.Playtest;
using Brindlemark.Services;
using Microsoft.Extensions.Time.Testing;

namespace Brindlemark.Tests;

/// <summary>Requests that no copy of the game sends: the local backend answers each with a bad-request reply and keeps what it had.</summary>
public sealed class HostileRequestTests : IDisposable
{
    /// <summary>
    /// Names the device in the sound uploads and in many refused ones, so a bad request is aimed at
    /// the very record that must survive it.
    /// </summary>
    private const string Device = FormField.DeviceId + "=device-1";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has an empty folder of
    /// its own and no record is carried over.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brindlemark-hostile-");

    /// <summary>
    /// Runs after each case, passed or failed, and takes the stored records along with the folder.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Each row is an address and a form, with one thing wrong where possible. A level of 6.5 is no
    /// whole number, 99999999999 exceeds the int limit of 2147483647, and a record in one layer of
    /// gzip lacks the second. Rows whose fault lies outside the record carry a sound one of level
    /// 9, so wrongly taking it would show as 9 where the test expects 6.
    /// </summary>
    public static TheoryData<string, string> Requests() => new()
    {
        // The player record, with a level that is no level.
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":"twelve"}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":true}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":[6]}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":6.5}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":99999999999}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":0}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":-4}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":null}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":"level 6"}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""[{"BmUserData":{"level":6}}]""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"ActivitySaveData":{"version":3}}""") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":6""") },

        // The player record, not packed as a record is.
        { NetworkConfig.UpdateUserDataAddress, Device },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=%25%25not-base64" },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + Escaped(Convert.ToBase64String(Encoding.UTF8.GetBytes("plain text"))) },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + Escaped(Convert.ToBase64String(Gzip(Encoding.UTF8.GetBytes("""{"BmUserData":{"level":6}}""")))) },

        // The activity record, with a version that is no version.
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"ActivitySaveData":{"version":"three"}}""") },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"ActivitySaveData":{"version":null}}""") },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"ActivitySaveData":{"version":1e30}}""") },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"ActivitySaveData":{}}""") },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"ActivitySaveData":7}""") },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=" + PackedJson("""{"BmUserData":{"level":6}}""") },
        { NetworkConfig.UploadActivityDataAddress, Device },
        { NetworkConfig.UploadActivityDataAddress, Device + "&activitydata=AAAA" },

        // Who asks: no device, or an empty id.
        { NetworkConfig.UpdateUserDataAddress, "userdata=" + Packed(9) },
        { NetworkConfig.UpdateUserDataAddress, "uId=&userdata=" + Packed(9) },
        { NetworkConfig.UpdateUserDataAddress, Device + "&facebookId=&userdata=" + Packed(9) },
        { NetworkConfig.CheckUserDataByUIDAddress, "" },
        { NetworkConfig.CheckUserDataByUIDAddress, "uId=" },
        { NetworkConfig.GetUserDataAddress, "platform=Android" },
        { NetworkConfig.UpdateActivityDataAddress, "googleUserId=g-1" },
        { NetworkConfig.DeleteAccountAddress, "uId=&facebookId=f-1" },
        { NetworkConfig.UndeleteAccountAddress, "" },

        // A record nested deeper than any reader goes, and one that inflates beyond what a record may hold.
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + PackedJson("""{"BmUserData":{"level":6,"deep":""" + new string('[', 5000) + new string(']', 5000) + "}}") },
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + Escaped(Convert.ToBase64String(Gzip(new byte[CompressTools.MaxInflatedSize + 1]))) },

        // A body far beyond any record's: refused unread, even around a sound record.
        { NetworkConfig.UpdateUserDataAddress, Device + "&userdata=" + Packed(9) + "&padding=" + new string('x', Wire.MaxReplyLength) },
        { NetworkConfig.CheckUserDataByUIDAddress, Device + "&padding=" + new string('x', Wire.MaxReplyLength) },
    };

    /// <summary>Each is refused with the bad-request reply, and the record stored before it is the one that a check and a download still see.</summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_no_game_sends_is_refused_and_the_stored_record_stays(string path, string form)
    {
        // The starting point is level 6 and activity version 2. Both uploads must succeed, or a
        // later refusal would have nothing to endanger.
        var backend = Backend();
        Assert.Equal(HttpStatusCode.OK, backend.Answer(NetworkConfig.UpdateUserDataAddress, $"{Device}&userdata={Packed(6)}").Status);
        Assert.Equal(HttpStatusCode.OK, backend.Answer(NetworkConfig.UploadActivityDataAddress, $"{Device}&activitydata={PackedActivities(2)}").Status);
        // Taken after both uploads, as the exact bytes that the refused request must leave behind.
        var records = File.ReadAllBytes(Path.Join(folder.FullName, "records.json"));

        // The body must be empty as well: the refusal gives the sender no detail.
        Assert.Equal((HttpStatusCode.BadRequest, ""), backend.Answer(path, form));

        // A comparison of bytes also catches a rewrite that leaves the level and version as they
        // were but changes something else.
        Assert.Equal(records, File.ReadAllBytes(Path.Join(folder.FullName, "records.json")));
        // The backend that refused the request could hold a half-applied change in memory, and a
        // new one on the same folder reads what was stored. Both have to give the same answers.
        foreach (var fresh in new[] { backend, Backend() })
        {
            Assert.Equal((HttpStatusCode.OK, """{"level":6,"activityVersion":2}"""), fresh.Answer(NetworkConfig.CheckUserDataByUIDAddress, Device));
            var download = fresh.Answer(NetworkConfig.GetUserDataAddress, Device);
            // The download is unpacked down to the record, because the level in the check reply
            // does not prove that the stored record can still be read.
            Assert.Equal(6, Wire.Read(download.Body, (NetworkUserDataEntity reply) => Wire.Unpack<BmUserData>(reply.userData))?.level);
        }

        // A file set aside as damaged would mean that a backend found its own records unreadable
        // after the request.
        Assert.Empty(folder.GetFiles("*.damaged*"));
    }

    /// <summary>The sound requests of the game still pass, the largest a record may be among them.</summary>
    [Fact]
    public void A_sound_upload_next_to_the_refused_ones_is_taken()
    {
        // Sound and refused uploads take turns on one backend, which shows that a refusal does not
        // keep later requests from being served.
        var backend = Backend();
        Assert.Equal((HttpStatusCode.OK, "ok"), backend.Answer(NetworkConfig.UpdateUserDataAddress, $"{Device}&platform=Android&userdata={Packed(6)}"));
        // A level of 7 written as text is refused, although it could be converted: the type has to
        // be right, not just the value.
        Assert.Equal(HttpStatusCode.BadRequest, backend.Answer(NetworkConfig.UpdateUserDataAddress, $"{Device}&userdata=" + PackedJson("""{"BmUserData":{"level":"7"}}""")).Status);
        // The same device now also names a Facebook account and brings level 8, which is above the
        // 6 stored before.
        Assert.Equal((HttpStatusCode.OK, "ok"), backend.Answer(NetworkConfig.UpdateUserDataAddress, $"facebookId=f-1&{Device}&userdata={Packed(8)}"));
        // Asked by device alone, the answer is 8, so the upload that named the account reached the
        // device's record too. The activity version is 0 because no activities were uploaded.
        Assert.Equal((HttpStatusCode.OK, """{"level":8,"activityVersion":0}"""), backend.Answer(NetworkConfig.CheckUserDataByUIDAddress, Device));
        // Asked with both ids, the answer is the same, so adding the account does not lead to a
        // second record with other contents.
        Assert.Equal((HttpStatusCode.OK, """{"level":8,"activityVersion":0}"""), backend.Answer(NetworkConfig.CheckUserDataByUIDAddress, "facebookId=f-1&" + Device));
    }

    /// <summary>
    /// Each call makes a new backend on the same folder, as if it had been restarted. The clock
    /// stands at the driver's start time, so the result does not depend on the day of the run.
    /// </summary>
    private LocalBackend Backend() => new(folder.FullName, new FakeTimeProvider(new DriverOptions().StartTime));

    /// <summary>
    /// Base64 may contain a plus sign, which a form reads as a space, and the equals sign also
    /// parts names from values; unescaped, a sound record would arrive garbled.
    /// </summary>
    private static string Escaped(string text) => WebUtility.UrlEncode(text);

    private static byte[] Gzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken. It writes its last
        // part on closing, so reading the output earlier would give a cut-off stream.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>Any JSON, packed as a save file travels: base64 around gzip around gzip.</summary>
    private static string PackedJson(string json) => Escaped(Wire.Pack(Gzip(Encoding.UTF8.GetBytes(json))));

    /// <summary>
    /// A sound record with just the level set. The serializer supplies the inner layer of gzip and
    /// Wire.Pack the rest, which makes the same layers as PackedJson.
    /// </summary>
    private static string Packed(int level) => Escaped(Wire.Pack(SaveSerializer.Serialize(new BmUserData { level = level })));

    /// <summary>
    /// The counterpart of Packed for the activity record, where the version takes the place of the
    /// level.
    /// </summary>
    private static string PackedActivities(int version) =>
        Escaped(Wire.Pack(SaveSerializer.Serialize(new ActivitySaveData { version = version })));
}
