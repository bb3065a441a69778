namespace Brindlemark.Game;

public abstract partial class PassActivity
{
    /// <summary>The levels with this period's rewards. Each period and each reload makes a new list.</summary>
    public IReadOnlyList<PassLevel> Rewards { get; private set; } = [];

    /// <summary>Whether a stop has left rewards that the settlement form is still to show.</summary>
    public bool HasSettlement => Has(ActivityKey.Settlement);

    private Dictionary<int, PassTrack> Taken => ReadJson<Dictionary<int, PassTrack>>(ActivityKey.RewardsState);

    /// <summary>Whether a level's reward on this track is taken; a state above both tracks' counts as both taken.</summary>
    public bool IsReceiveRewards(int level, PassTrack track) => IsTaken(Taken.GetValueOrDefault(level), track);

    /// <summary>Both rewards of every level, but for the free one that the special level lacks.</summary>
    public bool IsReceiveAllRewards() =>
        Taken.Values.Sum(tracks => (int)tracks) >= ((int)PassTrack.Both * Rewards.Count) - (int)PassTrack.Free;

    /// <summary>Whether a reward waits on a level that has been reached.</summary>
    public bool HasNoReceiveRewards()
    {
        var taken = Taken;
        return Enumerable.Range(1, Level).Any(level =>
            !IsTaken(taken.GetValueOrDefault(level), PassTrack.Free) || !IsTaken(taken.GetValueOrDefault(level), PassTrack.Vip));
    }

    /// <summary>Marks a reward as taken and answers it, for the caller to grant; empty when it had been taken.</summary>
    public string ReceiveSingleRewards(int level, PassTrack track)
    {
        if (IsReceiveRewards(level, track))
        {
            return "";
        }

        var taken = Taken;
        taken[level] = taken.GetValueOrDefault(level) | track;
        WriteJson(ActivityKey.RewardsState, taken);
        if (IsRunning())
        {
            Fire(kind.RewardTaken);
            if (IsReceiveAllRewards())
            {
                StopActivity();
            }
        }

        return Rewards.FirstOrDefault(each => each.Id == level)?.RewardsOn(track) ?? "";
    }

    /// <summary>Hands over what the pass still owes; the caller must put it into the pending list at once.</summary>
    public RewardEntry[] TakeSettlement()
    {
        var owed = ReadJson<List<string>>(ActivityKey.Settlement);
        ClearCustomDataByKey(ActivityKey.Settlement);
        return [.. owed.SelectMany(text => RewardEntry.ParseList(text, ';'))];
    }

    private static bool IsTaken(PassTrack state, PassTrack track) => (int)state > (int)PassTrack.Vip || state == track;

    private static string Draw(string rewards) =>
        string.Join(';', CellText.Split(rewards, ';').Select(GameEntry.UtilityTools.GetRealReward).OfType<string>());

    /// <summary>Turns the table's chain placeholders into elements, which then stay for the whole period.</summary>
    private void ResetRewards()
    {
        var drawn = LevelRows.Select(row => KeyValuePair.Create(row.Id, $"{Draw(row.Rewards)}|{Draw(row.VipRewards)}"));
        WriteJson(ActivityKey.Rewards, new OrderedDictionary<int, string>(drawn), changeVersion: true);
        LoadRewards();
    }

    private void LoadRewards() => Rewards =
    [
        .. from level in ReadJson<OrderedDictionary<int, string>>(ActivityKey.Rewards)
           let tracks = level.Value.Split('|')
           select new PassLevel(level.Key, tracks[0], tracks[1]),
    ];

    private void ReceiveAllRewards()
    {
        var owed = ReadJson<List<string>>(ActivityKey.Settlement);
        foreach (var level in Rewards.Where(level => level.OpensAt <= Level).OrderBy(level => level.Id))
        {
            if (!level.IsSpecial)
            {
                owed.Add(ReceiveSingleRewards(level.Id, PassTrack.Free));
            }

            owed.Add(ReceiveSingleRewards(level.Id, PassTrack.Vip));
        }

        owed.RemoveAll(string.IsNullOrEmpty);
        if (owed.Count > 0)
        {
            WriteJson(ActivityKey.Settlement, owed);
            QueueSettlement();
        }
    }

    private void QueueSettlement()
    {
        if (HasSettlement)
        {
            UIFormStateManger.Instance.PushState(kind.SettlementPopUp);
        }
    }
}
