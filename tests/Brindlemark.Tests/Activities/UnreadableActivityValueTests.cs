/*
 * Spoils the saved activity record between two runs of the game and checks that the next run drops
 * just the bad part. The record is kept twice, in the activity file and as a Base64 copy inside
 * the user save, so the tests write the same spoiled bytes to both. This happens after the game
 * has quit and before it is launched again, or the running game could write over the change.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemark.Tests;

/// <summary>An activity's saved value that the game never wrote reads as missing: the activity goes on, and so does the game.</summary>
public sealed class UnreadableActivityValueTests
{
    public static TheoryData<string, string, string> Values => new()
    {
        { "MergePass", "Rewards", "-1" },
        { "EnergyPass", "Rewards", "" },
        { "EnergyPass", "Rewards", "[1,2]" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_unreadable_value_of_an_activity_is_dropped_and_the_game_plays_on(string activity, string key, string value)
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(2));
        (GameEntry.User.Level, GameEntry.User.diamond) = (3, 7777);
        game.Quit();

        var spoiled = Spoil(File.ReadAllBytes(Path.Combine(game.DataDirectory, GameActivityManager.ActivitySavePath)), activity, key, value);
        File.WriteAllBytes(Path.Combine(game.DataDirectory, GameActivityManager.ActivitySavePath), spoiled);
        var save = Path.Combine(game.DataDirectory, BmUserData.FileName);
        var user = JsonNode.Parse(CompressTools.Decompress(File.ReadAllBytes(save)))!;
        user["BmUserData"]!["activityRecordCopy"] = Convert.ToBase64String(spoiled);
        File.WriteAllBytes(save, CompressTools.Compress(Encoding.UTF8.GetBytes(user.ToJsonString())));

        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        // More than a full day passes, so the activity with the dropped value must also get
        // through a change of day. The restart afterwards saves and loads it once more.
        game.FastForward(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(6));
        game.DismissPopUps();
        game.Restart();

        Assert.Equal((3, 7777), (GameEntry.User.level, GameEntry.User.diamond));
        Assert.NotNull(GameActivityManager.Instance.GetActivityIns(Enum.Parse<ActivityType>(activity)));
    }

    [Fact]
    public void An_empty_entry_among_the_activities_is_dropped_and_the_others_keep_their_state()
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        game.Quit();
        var file = Path.Combine(game.DataDirectory, GameActivityManager.ActivitySavePath);
        var json = JsonNode.Parse(CompressTools.Decompress(File.ReadAllBytes(file)))!;
        var activities = json["ActivitySaveData"]!["activitySaveInfo"]!.AsObject();
        var (emptied, kept) = (activities.First().Key, activities.Last().Key);
        // Taken before the other entry is emptied, and compared as text at the end, so a change to
        // any value or to the order of members shows up.
        var keptState = activities[kept]!.ToJsonString();
        activities[emptied] = null;
        var spoiled = CompressTools.Compress(Encoding.UTF8.GetBytes(json.ToJsonString()));
        File.WriteAllBytes(file, spoiled);
        var save = Path.Combine(game.DataDirectory, BmUserData.FileName);
        var user = JsonNode.Parse(CompressTools.Decompress(File.ReadAllBytes(save)))!;
        user["BmUserData"]!["activityRecordCopy"] = Convert.ToBase64String(spoiled);
        File.WriteAllBytes(save, CompressTools.Compress(Encoding.UTF8.GetBytes(user.ToJsonString())));

        game.Launch().WaitUntilLoaded();

        // With a single saved activity, first and last would be the same entry and the test would
        // prove nothing about the others.
        Assert.NotEqual(emptied, kept);
        Assert.NotNull(GameActivityManager.Instance.GetActivityIns(Enum.Parse<ActivityType>(emptied)));
        Assert.Equal(keptState, JsonNode.Parse(CompressTools.Decompress(GameActivityManager.Instance.SavedRecord!.Serialize()))!["ActivitySaveData"]!["activitySaveInfo"]![kept]!.ToJsonString());
        // A file with this ending would mean that the whole save was set aside instead of the one
        // entry.
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "*.damaged"));
    }

    private static byte[] Spoil(byte[] file, string activity, string key, string value)
    {
        var json = JsonNode.Parse(CompressTools.Decompress(file))!;
        var record = json["ActivitySaveData"]!["activitySaveInfo"]![activity] ?? throw new InvalidOperationException($"No {activity} was saved.");
        // Missing or non-object custom data is replaced by an empty object, which the assignment
        // below attaches to the record. The value goes in as a JSON string, so "-1" is text and
        // not a number. An activity that was not saved throws, since there would be nothing to
        // spoil.
        var data = record["customData"] as JsonObject ?? [];
        data[key] = value;
        record["customData"] = data;
        return CompressTools.Compress(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }
}
