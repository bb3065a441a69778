namespace Brindlemark.Game;

public sealed partial class UtilityToolsComponent
{
    /// <summary>Rolls one production of an output row into a map from element key to count.</summary>
    /// <param name="output">The row.</param>
    /// <param name="produceCount">How often the producer has produced before, if it counts that.</param>
    /// <param name="checkUnlock">Leaves out what the player has not discovered.</param>
    /// <param name="checkMaxLevel">Leaves out chains whose top the player has discovered.</param>
    public OrderedDictionary<string, int> GetProduceReward(
        DRElementOutput output, int produceCount = 0, bool checkUnlock = false, bool checkMaxLevel = false)
    {
        var entries = output.EntriesAt(produceCount)
            .Where(entry => StoryAllows(entry) && CollectionAllows(entry, checkUnlock, checkMaxLevel));
        return OutputRoll.ByWeight([.. entries], output.BudgetAt(produceCount));
    }

    /// <summary>The roll of an unlimited resource building, which skips no entry and prefers variety.</summary>
    public OrderedDictionary<string, int> GetUnlimitResourceProduceReward(DRElementOutput output, int produceCount = 0) =>
        OutputRoll.EachOnceFirst(output.EntriesAt(produceCount), output.BudgetAt(produceCount));

    /// <summary>The per-mille chance of each element key of an output row, for display.</summary>
    public OrderedDictionary<string, int> ProduceOutPutOdds(int id, bool checkUnlock = false, bool checkMaxLevel = false) =>
        OutputRoll.Odds([.. Tables.ElementOutput[id].EntriesAt().Where(entry => CollectionAllows(entry, checkUnlock, checkMaxLevel))]);

    /// <summary>Leaves the chest of an output row where an exhausted resource building stood, and opens the fog around it.</summary>
    public void GetRemoveReward(int id, Vector2Int cellPos)
    {
        var output = Tables.ElementOutput[id];
        var chest = ElementGenerator.Instance.GenerateElement(Tables.ElementBox[output.RemoveReward])!;

        // A chest that finds no cell turns into a reward bubble by itself.
        if (Map.Instance.PutElementOnMap(chest, cellPos))
        {
            chest.Cell?.Unlock(force: true, needAni: true);
            Map.Instance.RefreshLockMap();
        }

        GameEntry.User.AddExp(output.RemovalExp, chest.Node);
    }

    /// <summary>What replaces a role item of a level while no story character is current: nothing, so the reward is dropped.</summary>
    public string ReplaceRole(string level) => "";

    private static bool StoryAllows(OutputEntry entry)
    {
        var (id, kind, _) = entry.Key;
        return (kind != ItemType.ElementRoleItem || RoleManager.Instance.IsElementRoleTypeUnlocked(kind, id))
            && (!entry.NeedsRole || RoleManager.Instance.CurrentRole is not null);
    }

    private static bool CollectionAllows(OutputEntry entry, bool checkUnlock, bool checkMaxLevel)
    {
        var (id, kind, _) = entry.Key;
        return (!checkUnlock || Utils.IsItemUnlocked(kind, id, true)) && !(checkMaxLevel && Utils.IsItemHasMaxLevel(kind, id));
    }
}
