/*
 * Keeps lists of the usable magic hammers, the pocket watches and the elements with a running
 * countdown, and tells listeners when one of the first two gains or loses an element. Elements
 * enter through the Add methods, which pass them to Register, and leave through the Remove
 * methods; Reset empties the lists between boards. The first hammer listed while its guide is
 * unfinished also starts a short routine that points the tutorial at a suitable building.
 */
namespace Brindlemark.Game;

public sealed partial class ElementGenerator
{
    private readonly List<ElementProps> quickWorkers = [];
    private readonly List<ElementRoleItem> highestPocketWatchs = [];
    private readonly List<Element> onCountDownTimeElements = [];
    private bool hasHintedHammer;

    public event Action? MagicHammerCountChange;

    public event Action? WatchCountChange;

    /// <summary>The magic hammers that the player can use, oldest first.</summary>
    public IReadOnlyList<ElementProps> QuickWorkers => quickWorkers;

    /// <summary>The elements whose countdown runs on a timer mark.</summary>
    public IReadOnlyList<Element> OnCountDownTimeElements => onCountDownTimeElements;

    /// <summary>Forgets the elements of the last board, before another is built.</summary>
    public void Reset()
    {
        // Clears without raising the count events, so listeners are not told here.
        quickWorkers.Clear();
        highestPocketWatchs.Clear();
        onCountDownTimeElements.Clear();
        MergeLogic.ResetAll();
    }

    public ElementRoleItem? GetTimeWatch() => highestPocketWatchs.FirstOrDefault();

    public void AddQuickWorker(Element element)
    {
        // Register both tests and adds, and runs only when the pattern matches, so nothing is
        // announced for other elements or for a hammer already listed.
        if (element is not ElementProps { IsMaxLevelQuicklyWorker: true } hammer || !Register(quickWorkers, hammer))
        {
            return;
        }

        AnnounceHammers();
        if (!hasHintedHammer && !NewUserGuideManager.Instance.GuideIsFinish(GuideId.MagicHammer))
        {
            // Set before the routine starts, so a second hammer listed during its two-frame wait
            // does not start another.
            hasHintedHammer = true;
            StartRoutine(TryGuiderMagicHammer1(hammer));
        }
    }

    public void RemoveQuickWorker(Element element)
    {
        if (element is ElementProps hammer && quickWorkers.Remove(hammer))
        {
            AnnounceHammers();
        }
    }

    public void AddHighestPocketWatchs(Element element)
    {
        if (element is ElementRoleItem { IsPocketWatch: true } watch && Register(highestPocketWatchs, watch))
        {
            WatchCountChange?.Invoke();
        }
    }

    public void RemoveHighestPocketWatchs(Element element)
    {
        if (element is ElementRoleItem watch && highestPocketWatchs.Remove(watch))
        {
            WatchCountChange?.Invoke();
        }
    }

    public void AddOnCountDownTimeElement(Element element) => Register(onCountDownTimeElements, element);

    public void RemoveOnCountDownTimeElement(Element element) => onCountDownTimeElements.Remove(element);

    /// <summary>Offers the video speed-up on every countdown that qualifies.</summary>
    public void CheckShowAdSpeed() => onCountDownTimeElements.ForEach(element => element.CheckShowAdSpeedUp());

    /// <summary>
    /// ForEach throws if the list changes while it runs, so HideAdSpeedUpAnim must not add or
    /// remove countdown elements.
    /// </summary>
    public void HideAdSpeed() => onCountDownTimeElements.ForEach(element => element.HideAdSpeedUpAnim());

    /// <summary>Lists an element that the player can see and reach, once.</summary>
    private static bool Register<T>(List<T> registry, T element)
        where T : Element
    {
        // An element that is not in the open is refused, not remembered, so it must be added again
        // once it is. Appending keeps the oldest first, and GetTimeWatch returns that one.
        if (!element.IsInTheOpen || registry.Contains(element))
        {
            return false;
        }

        registry.Add(element);
        return true;
    }

    /// <summary>
    /// Call this after the list has changed, so that handlers of either signal read the new count.
    /// </summary>
    private void AnnounceHammers()
    {
        MagicHammerCountChange?.Invoke();
        GameEntry.Event.Fire(this, new ElementPropCountChangeEvent());
    }

    // The wait lets the buildings that came with the hammer start first.
    private IEnumerable<Wait> TryGuiderMagicHammer1(Element hammer)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // The cell is read after the wait, so a hammer that has moved counts from its new place;
        // one that has died or has no cell gives no hint.
        if (hammer is { IsAlive: true, Cell.CellPos: var from })
        {
            TryGuideMagicHammer(from);
        }
    }

    /// <summary>Points the tutorial at the nearest building on which a hammer would work.</summary>
    private void TryGuideMagicHammer(Vector2Int from)
    {
        // With an AllProduceCount of 5, a building passes at a ProduceCount of 0 to 3 but not at
        // 4. The distance needs each candidate to stand on a cell. MinBy gives null when none
        // qualifies, and then no hint is fired.
        var nearest = Map.Instance.BoardElements.OfType<CollectElement>()
            .Where(building => building is { Row: DRElements { TakesHammer: true }, ElementState: ElementState.None }
                && building.ProduceCount < building.AllProduceCount - 1)
            .MinBy(building => Vector2Int.Distance(building.Cell!.CellPos, from));
        if (nearest?.Cell is { } cell)
        {
            // ElementProp is 5, so the trigger reads "5_" followed by the hammer's id.
            var trigger = $"{(int)ElementType.ElementProp}_{ElementId.MagicHammer}";
            var hint = new TriggerGuiderEventArgs(GuideTrigger.ElementAppeared, trigger) { GuideElementPos = cell.WorldPos };
            GameEntry.Event.Fire(this, hint);
        }
    }
}
