namespace Brindlemark.Playtest;

/// <summary>What a player can only gain by playing: a start may add to it, never take from it.</summary>
internal sealed record SavedProgress(int Level, int Exp, int Diamonds, int Area, IReadOnlySet<int> FinishedTasks)
{
    public static SavedProgress Of(BmUserData user) =>
        new(user.level, user.exp, user.diamond, user.unlockedArea, user.taskData.finishTaskIdList.ToHashSet());

    /// <summary>The player's record in the data folder, or null when none has been written yet.</summary>
    public static SavedProgress? Read(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, BmUserData.FileName);
        return File.Exists(file) ? Of(SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(file))) : null;
    }

    /// <summary>Names what <paramref name="now"/> lacks of this, or answers null when it lacks nothing.</summary>
    public string? Lost(SavedProgress now)
    {
        List<string> lost = [];
        if (now.Level < Level || (now.Level == Level && now.Exp < Exp))
        {
            lost.Add($"level {now.Level} ({now.Exp} exp) after {Level} ({Exp} exp)");
        }

        if (now.Diamonds < Diamonds)
        {
            lost.Add($"{now.Diamonds} diamonds after {Diamonds}");
        }

        if (now.Area < Area)
        {
            lost.Add($"area {now.Area} after {Area}");
        }

        if (FinishedTasks.Except(now.FinishedTasks).ToList() is [_, ..] tasks)
        {
            lost.Add($"tasks {string.Join(' ', tasks)} no longer finished");
        }

        return lost.Count == 0 ? null : string.Join("; ", lost);
    }
}
