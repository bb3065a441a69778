namespace Brindlemark.Game;

/// <summary>Fills and empties reward maps, which count the elements that are owed by element key.</summary>
public static class RewardMaps
{
    public static void AddCount(this OrderedDictionary<string, int> rewards, string key, int count) =>
        rewards[key] = rewards.GetValueOrDefault(key) + count;

    public static void AddCounts(this OrderedDictionary<string, int> rewards, OrderedDictionary<string, int> more)
    {
        foreach (var (key, count) in more)
        {
            rewards.AddCount(key, count);
        }
    }

    public static void AddCounts(this OrderedDictionary<string, int> rewards, IEnumerable<RewardEntry> more)
    {
        foreach (var entry in more)
        {
            rewards.AddCount(entry.Key.ToString(), entry.Count);
        }
    }

    /// <summary>
    /// Makes the owed elements in order and takes each off the map once <paramref name="place"/> has accepted it. A key that
    /// names no element is dropped, except that a story character's item waits until there is a character.
    /// </summary>
    /// <param name="rewards">None counts as empty.</param>
    /// <param name="place">Answers false when there is no room, which ends the hand-out.</param>
    /// <param name="limit">The most elements to hand out.</param>
    /// <param name="tryEveryKey">Without room for one key, goes on with the next.</param>
    public static HandOutResult HandOut(
        this OrderedDictionary<string, int>? rewards, Func<Element, bool> place, int limit = int.MaxValue, bool tryEveryKey = false)
    {
        var placed = new List<Element>();
        var hadRoom = true;
        foreach (var key in rewards?.Keys.Where(key => !WaitsForRole(key)).ToList() ?? [])
        {
            if (hadRoom || tryEveryKey)
            {
                hadRoom &= HandOutKey(rewards!, key, place, limit, placed);
            }
        }

        return new HandOutResult(placed, hadRoom);
    }

    private static bool WaitsForRole(string key) => ElementKey.Parse(key).Level > 0 && RoleManager.Instance.CurrentRole is null;

    private static bool HandOutKey(
        OrderedDictionary<string, int> rewards, string key, Func<Element, bool> place, int limit, List<Element> placed)
    {
        for (; rewards[key] > 0; rewards[key]--)
        {
            if (placed.Count >= limit)
            {
                return true;
            }

            if (ElementGenerator.Instance.GenerateElement(key) is not { } element)
            {
                break;
            }

            if (!place(element))
            {
                element.Node.Destroy();
                return false;
            }

            placed.Add(element);
        }

        rewards.Remove(key);
        return true;
    }
}
