namespace Brindlemark.Tests;

/// <summary>The start readies the save's serializer on another thread; that must leave the game exactly as it was.</summary>
public sealed class SaveWarmUpTests
{
    private const int Rolls = 8;

    [Fact]
    public void WarmingUpChangesNeitherTheRecordNorTheFilesNorTheDice()
    {
        Assert.Equal(Play(warmUp: false), Play(warmUp: true));
    }

    /// <summary>A game with the same dice, warmed up while it runs or not; answers its next rolls.</summary>
    private static int[] Play(bool warmUp)
    {
        using var game = GameDriver.Start();
        game.Wait(1);
        var files = Files(game.DataDirectory);
        var record = JsonTextHelper.ToJson(GameEntry.User);
        if (warmUp)
        {
            SaveSerializer.WarmUp().Wait();
            Assert.Equal(record, JsonTextHelper.ToJson(GameEntry.User));
            Assert.Equal(files, Files(game.DataDirectory));
        }

        return [.. Enumerable.Range(0, Rolls).Select(_ => Rng.Range(0, 1_000_000))];
    }

    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains("logs", StringComparison.Ordinal))
            .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);
}
