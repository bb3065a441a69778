/*
 * Runs the static save helpers against a live game and checks what they leave on disk or in the
 * player record. xUnit builds a new instance of the class for each test, so each one starts its
 * own GameDriver in the field initialiser and ends it in Dispose. The driver supplies the data
 * directory and the GameEntry.User that the helpers work on.
 */
using System.Text;

namespace Brindlemark.Tests;

// The file, quest-state and gzip helpers that the rest of the game saves through.
public sealed class SaveHelperTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_missing_serialized_file_is_logged_with_its_path_and_reads_as_nothing()
    {
        game.ExpectError("缓存文件不存在：");

        Assert.Null(FileUtils.ReadSerializedFile<MapSaveData>("NoSuchFile"));

        Assert.Equal("缓存文件不存在：" + Path.Join(game.DataDirectory, "NoSuchFile"), Assert.Single(game.ExpectedErrors));
    }

    [Fact]
    public void A_serialized_file_reads_back_what_was_stored_and_a_copy_holds_the_same_bytes()
    {
        var board = new MapSaveData { mapId = 7, mapVersion = "3" };
        FileUtils.SaveFileSerialized(board, "Board");
        FileUtils.CopyFile("Board", "BoardCopy");

        var read = FileUtils.ReadSerializedFile<MapSaveData>("Board")!;
        Assert.Equal((7, "3"), (read.mapId, read.mapVersion));
        Assert.Equal(FileUtils.ReadFile("Board"), FileUtils.ReadFile("BoardCopy"));
        // The second delete finds no file and must pass without an exception.
        FileUtils.DeleteFile("BoardCopy");
        FileUtils.DeleteFile("BoardCopy");
        Assert.False(FileUtils.FileExists("BoardCopy"));
    }

    // One saved game whatever the slot: stored as base64 of its text, and none when the record holds none.
    [Fact]
    public void The_quest_state_is_kept_in_the_record_whatever_the_slot()
    {
        BMSavedGameDataStorer.DeleteSavedGameData(3);
        Assert.False(BMSavedGameDataStorer.HasDataInSlot(0));
        Assert.Empty(BMSavedGameDataStorer.RetrieveSavedGameData<Dictionary<string, int>>(1));

        BMSavedGameDataStorer.StoreSavedGameData(0, new Dictionary<string, int> { ["quest"] = 4 });

        // The slot number selects nothing: what was stored under 0 is seen under 5 and read back
        // under 9.
        Assert.True(BMSavedGameDataStorer.HasDataInSlot(5));
        Assert.Equal("""{"quest":4}""", Encoding.UTF8.GetString(Convert.FromBase64String(GameEntry.User.taskStoredData!)));
        Assert.Equal(4, BMSavedGameDataStorer.RetrieveSavedGameData<Dictionary<string, int>>(9)["quest"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("a longer text, a longer text, a longer text")]
    public void Gzip_gives_back_what_it_was_given(string text)
    {
        var packed = CompressTools.Compress(Encoding.UTF8.GetBytes(text));

        // Gzip data opens with the bytes 1f 8b. An empty text is exempt from that check but must
        // still come back as empty.
        Assert.True(text == "" || packed.AsSpan().StartsWith((byte[])[0x1f, 0x8b]));
        Assert.Equal(text, Encoding.UTF8.GetString(CompressTools.Decompress(packed)));
    }
}
