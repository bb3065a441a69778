/*
 * Spoils one entry of the saved activity data between two runs of the game and checks what
 * survives. A first run plays and quits, the test edits the JSON it left on disk, and Write puts
 * the same bytes into the activities' file and into the copy inside the player record, so neither
 * source can make up for the other. The game then launches, plays and restarts before anything is
 * asserted, so the state must also hold through a second load.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemark.Tests;

/// <summary>
/// A saved activity record that the game never wrote, in the file and in the player record's copy alike: the game starts and
/// plays on, the player's own record is untouched, and the records of the other activities keep everything they held.
/// </summary>
public sealed class HostileActivityRecordTests
{
    /// <summary>
    /// Planted in the EnergyPass record, which no row spoils, so finding it again shows that a
    /// neighbour's bad entry did not reset this one.
    /// </summary>
    private const int OwnedScore = 37;

    // The record spoiled (none: the record as saved), the field (empty: the record itself) and the JSON that replaces it.
    public static TheoryData<string, string, string> Spoils => new()
    {
        { "", "", "" },
        { "MergePass", "", "null" },
        { "MergePass", "status", "99" },
        { "MergePass", "level", "-3" },
        { "MergePass", "level", "100000" },
        { "MergePass", "type", "5" },
        { "MergePass", "startTimeUTC", "\"9999-12-31T23:59:59\"" },
        { "MergePass", "finishTimeUTC", "\"9999-12-31T23:59:59\"" },
        { "SaleGift", "level", "100000" },
        { "DailyBonus", "customData", "{\"Day\":\"-7\"}" },
        { "Nonsense", "", "{}" },
    };

    [Theory]
    [MemberData(nameof(Spoils))]
    public void A_spoiled_record_costs_the_player_nothing_and_the_game_plays_on(string activity, string field, string value)
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(2));
        // Set before quitting, so at the end the number can only have come from the save.
        GameEntry.User.diamond = 7777;
        var level = GameEntry.User.level;
        game.Quit();

        var path = Path.Combine(game.DataDirectory, GameActivityManager.ActivitySavePath);
        var json = JsonNode.Parse(CompressTools.Decompress(File.ReadAllBytes(path)))!;
        var records = json["ActivitySaveData"]!["activitySaveInfo"]!.AsObject();
        var owned = records["EnergyPass"]!;
        owned["customData"]!["Score"] = OwnedScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Taken from the JSON before it is spoiled, to be compared with the loaded record as the
        // file had it.
        var (ownedStatus, ownedStart) = ((int)owned["status"]!, (string)owned["startTimeUTC"]!);
        // The empty row edits nothing but still goes through Write, which shows that rewriting the
        // files does no harm by itself.
        if (activity == "")
        {
        }
        else if (field == "")
        {
            // Assigning by key replaces an entry or adds one, as "Nonsense" does; the text "null"
            // parses to a null node and leaves a JSON null under the key.
            records[activity] = JsonNode.Parse(value);
        }
        else
        {
            // The whole field is replaced, so the customData row drops every other key along with
            // the old Day.
            records[activity]![field] = JsonNode.Parse(value);
        }

        Write(game, CompressTools.Compress(Encoding.UTF8.GetBytes(json.ToJsonString())));

        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(6));
        game.DismissPopUps();
        game.Restart();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(2));

        Assert.Equal((level, 7777), (GameEntry.User.level, GameEntry.User.diamond));
        Assert.True(GameActivityManager.Instance.InitFinished);
        var pass = GameActivityManager.Instance.RecordOf(ActivityType.EnergyPass)!;
        Assert.Equal((ownedStatus, DateTime.Parse(ownedStart, System.Globalization.CultureInfo.InvariantCulture)), ((int)pass.Status, pass.StartTimeUTC));
        Assert.Equal(OwnedScore, GameActivityManager.Instance.GetActivityIns<EnergyPassActivity>()!.Score);
        // Each type must again have an activity and a record filed under its own type, including
        // the one whose entry was null or named another type.
        foreach (var type in Enum.GetValues<ActivityType>().Where(type => type != ActivityType.None))
        {
            Assert.NotNull(GameActivityManager.Instance.GetActivityIns(type));
            Assert.Equal(type, GameActivityManager.Instance.RecordOf(type)!.type);
        }
    }

    /// <summary>
    /// Both files hold compressed JSON; the player record carries the activities' compressed bytes
    /// as Base64 text, so it must be unpacked, changed and packed again.
    /// </summary>
    private static void Write(GameDriver game, byte[] record)
    {
        File.WriteAllBytes(Path.Combine(game.DataDirectory, GameActivityManager.ActivitySavePath), record);
        var save = Path.Combine(game.DataDirectory, BmUserData.FileName);
        var user = JsonNode.Parse(CompressTools.Decompress(File.ReadAllBytes(save)))!;
        user["BmUserData"]!["activityRecordCopy"] = Convert.ToBase64String(record);
        File.WriteAllBytes(save, CompressTools.Compress(Encoding.UTF8.GetBytes(user.ToJsonString())));
    }
}
