/*
 * Simulates a whole game to prove that the content can be finished. Run opens the starting areas,
 * then repeats three steps, welcoming roles, finishing tasks and opening the next area, until none
 * of them changes anything. They work through shared state: the supply of each element, the roles
 * present, the finished tasks and the next area. The supply only grows, and spent tools are
 * counted apart. Orders are added after the story has passed.
 */
namespace Brindlemark.ContentBuild;

/// <summary>
/// Walks the game from the first area to the last, finishing each task as soon as what it asks for can be had.
/// The story is walked without the shop, videos or orders; everything else must be obtainable once orders are added.
/// </summary>
internal sealed partial class Playthrough(BuildContext context, Island island)
{
    private const int WonderPointProp = 6;

    private readonly Supply _supply = new(context.Tables);
    private readonly HashSet<int> _roles = [];
    /// <summary>
    /// The id of the area to open next, which rises by one each time, so area ids must follow one
    /// another from 1.
    /// </summary>
    private int _nextArea = 1;

    private TableStore Tables => context.Tables;

    public void Run()
    {
        CheckTaskCells();
        // The walk relies on cells that can be read, so any error already in the context, from
        // this check or an earlier one, ends it here.
        if (context.HasErrors)
        {
            return;
        }

        OpenAreas(AreaChecks.OpenFromStart);
        var isMoving = true;
        while (isMoving)
        {
            // Each turn makes at most one kind of progress, as a step that succeeds skips the ones
            // after it. An area therefore opens only when no role can arrive and no task can be
            // finished, which tests every task with as little open ground as possible.
            isMoving = TryWelcomeRoles() || TryFinishTasks() || TryOpenNextArea();
        }

        ReportStuckStory();
        // Orders come in only now, because adding them sooner would hide a story that cannot be
        // finished without them.
        if (!context.HasErrors)
        {
            AddOrderRewards();
            CheckOrdersAndProfile();
        }
    }

    private void OpenAreas(int type) => Tables.GetDataTable<DRArea>().Where(area => area.Type == type).ToList().ForEach(Open);

    private void Open(DRArea area)
    {
        // Each placed element counts once, so two of a kind in an area give two.
        foreach (var element in island.Elements.Where(element => element.Area == area.Id))
        {
            _supply.Give(element.Row.Key, 1);
        }

        // A rain tied to this area can return, so its output and its extra drop count as a lasting
        // supply and not as single pieces.
        foreach (var rain in Tables.GetDataTable<DRWeather>().Where(rain => rain.ControlInfo > 0 && rain.UnlockArea == area.Id))
        {
            _supply.Give(ElementKey.Parse(rain.OutputItem), Supply.Plenty);
            _supply.Give(WorldChecks.ExtraDrop(rain), Supply.Plenty);
        }
    }

    private bool TryOpenNextArea()
    {
        var area = Tables.GetDataTable<DRArea>()[_nextArea];
        if (AreaChecks.IsComingSoon(area) || !IsFinished(area.CastleStep) || !CanPay(area))
        {
            return false;
        }

        Open(area);
        _nextArea++;
        return true;
    }

    /// <summary>Points can be wasted or deleted, so only an endless source of them counts.</summary>
    private bool CanPay(DRArea area) => area.Points <= 0 || PropWorth(WonderPointProp) >= Supply.Plenty;

    /// <summary>
    /// Takes the best single prop and does not add them up: 3 props worth 20 and 1 worth 50 give
    /// 60, not 110. With no matching prop the result is 0, where Max alone would throw on an empty
    /// list.
    /// </summary>
    private double PropWorth(int type) => Tables.GetDataTable<DRElementProps>()
        .Where(prop => prop.Type == type && prop.IsCollectable)
        .Select(prop => _supply[prop.Key] * prop.Num)
        .DefaultIfEmpty()
        .Max();

    private bool TryWelcomeRoles()
    {
        // The list is fixed before any role is welcomed, so _roles can change afterwards without
        // affecting who arrives in this turn.
        var arrivals = Tables.GetDataTable<DRRole>().Where(role => !_roles.Contains(role.Id) && HasArrived(role)).ToList();
        arrivals.ForEach(_supply.Welcome);
        _roles.UnionWith(arrivals.Select(role => role.Id));
        return arrivals.Count > 0;
    }

    /// <summary>
    /// Lock is read as a task id only if the role is not there from the start and there are tasks
    /// at all; with an empty task table every role arrives.
    /// </summary>
    private bool HasArrived(DRRole role) =>
        WorldChecks.IsThereFromTheStart(role) || Tables.GetDataTable<DRTask>().Count == 0 || IsFinished(CellText.Int(role.Lock));

    private void AddOrderRewards()
    {
        OpenAreas(AreaChecks.Activity);
        for (var id = ConfigId.FirstOrderChestPool; id <= ConfigId.ThirdOrderChestPool; id++)
        {
            foreach (var entry in OrderChecks.ChestContents(Tables.GetDataTable<DRConfig>()[id]))
            {
                _supply.Give(entry.Key, Supply.Plenty);
            }
        }
    }

    /// <summary>
    /// Only goods with a Display other than 0 count, and only through their main reward.
    /// </summary>
    private bool IsBoughtInShop(ElementRow row) =>
        row is DRElementBuy && Tables.GetDataTable<DRShop>().Any(good => good.Display != 0 && good.MainReward().Key == row.Key);

    private void CheckOrdersAndProfile()
    {
        var pool = Tables.GetDataTable<DRConfig>()[ConfigId.CommonOrderPool];
        // A common order can come back at any time, so a few pieces are not enough and the supply
        // must reach Plenty.
        foreach (var key in OrderChecks.Pool(pool).Where(key => _supply[key] < Supply.Plenty))
        {
            context.Error(pool, nameof(pool.Data), $"orders ask for {key} again and again, but the island runs out of it");
        }

        RowCheck.Each<DROrderSpecialItems>(context, (row, check) => check.That(
            _supply[new ElementKey(row.ItemId, ItemType.ElementCastleItem)] >= Supply.Plenty,
            nameof(row.ItemId),
            "no workshop makes this"));

        var collectable = ElementTables.Kinds.SelectMany(Tables.ElementsOf).Where(row => row.IsInBook());
        // One piece is enough for the book, unlike for orders, and an item sold in the shop needs
        // no supply in play.
        foreach (var row in collectable.Where(row => _supply[row.Key] < 1 && !IsBoughtInShop(row)))
        {
            context.Error(row, nameof(IDiscoverableRow.DiscoverIf), "the book counts this element, but it cannot be had in play");
        }
    }
}
