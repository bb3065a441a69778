/*
 * Takes in an element seen on the board, through GetElement. Jars go to a map of their own and
 * stop there; other elements are recorded in their category, if they have one, and then announced.
 * Recording adds the entry, pays the first-time bonus, settles whether a book reward waits and
 * lights the red point. The announcement comes last, so listeners find the entry in place.
 */
namespace Brindlemark.Game;

// Recording the elements that appear on the board.
public sealed partial class LGlobalDataComponent
{
    /// <summary>Records an element, unless it is still hidden or locked, and tells whoever waits for it.</summary>
    public void GetElement(Element element)
    {
        // An element without a cell passes this check unless it is locked itself.
        if (element.ElementState == ElementState.Lock || (element.Cell is { } cell && (!cell.IsShow() || cell.IsLock)))
        {
            return;
        }

        // Runs at each accepted sighting, before the element is recorded.
        if (element.GetElementId() == ElementId.StoryKeepsake)
        {
            TaskManager.Instance.AdaptTask2004(ElementId.StoryKeepsake);
        }

        if (element is ElementExtra jar)
        {
            RecordJar(jar);
            return;
        }

        if (CategoryOf(element.Row.Kind) is { } category)
        {
            Record(element, category);
        }

        Announce(element);
    }

    /// <summary>
    /// An element of kind 3 with id 110304 gives "3_110304".
    /// </summary>
    private static string KindAndId(Element element) => $"{((int)element.ElementType).ToText()}_{element.ElementId.ToText()}";

    /// <summary>Answers the element's entry. A new one is added, and may unlock shop goods.</summary>
    private DiscoverData CheckNewElement(Element element, OrderedDictionary<string, DiscoverData> entries)
    {
        var key = element.ElementId.ToText();
        if (!entries.TryGetValue(key, out var entry))
        {
            // Stored before the event is fired, so that a handler can already find it.
            entries[key] = entry = new DiscoverData();
            GameEntry.Event.Fire(this, new TriggerShopUnlockEventArgs(ShopUnlockKind.Discovery, KindAndId(element)));
        }

        return entry;
    }

    /// <summary>True once for each entry: for its first element that did not come with the island.</summary>
    private static bool TakeFirstBonus(DiscoverData entry, Element element)
    {
        // An element that came with the island leaves merge false, so the next one obtained in
        // play still pays; after that merge is true and nothing more is paid.
        var isFirst = !entry.merge && !element.IsInit;
        entry.merge |= isFirst;
        return isFirst;
    }

    private void RecordJar(ElementExtra jar)
    {
        if (TakeFirstBonus(CheckNewElement(jar, UnLockExtraItem), jar))
        {
            jar.IsSale = true;
        }
    }

    private void Record(Element element, DiscoveryCategory category)
    {
        var entry = CheckNewElement(element, category.Entries);
        // For a DRElements row the second test is not run, so its merge flag stays as it was.
        if (element.Row is not DRElements && TakeFirstBonus(entry, element))
        {
            PayFirstBonus(element);
        }

        // Classified once: a reward already taken does not start waiting again at the next
        // sighting.
        if (entry.state == DiscoverData.Unclassified)
        {
            entry.state = element.Row.IsInBook() ? DiscoverData.RewardWaiting : DiscoverData.RewardTaken;
        }

        if (entry.state == DiscoverData.RewardWaiting)
        {
            category.RedPointState = true;
        }
    }

    private static void PayFirstBonus(Element element)
    {
        // The number is bound to tools unless it is NoTools, that is -1.
        if (element.Row.FirstTools() is not DiscoveryColumns.NoTools and var tools)
        {
            ElementGenerator.Instance.CreateToolItem(tools, element);
        }

        if (element is ElementItem { Row: DRElementItem row })
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.factory_upgrade, ("id", row.Id), ("level", row.Level), ("wonder_point", User.WonderPoint));
        }
    }

    private void Announce(Element element)
    {
        GameEntry.Event.Fire(this, new GetElementEventArgs(element));
        DiscoverRedPointStateChange?.Invoke();
        TaskController.Instance.RefreshTaskList(true);
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.ElementRegistered, KindAndId(element)));
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.ElementRegistered, element.ElementId));
    }
}
