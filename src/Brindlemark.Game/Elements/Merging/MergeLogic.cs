namespace Brindlemark.Game;

/// <summary>
/// The merge engine of one class of elements. While a drag hovers it collects and arms the group under the finger; on the
/// drop it turns the group into the next level.
/// </summary>
public sealed partial class MergeLogic
{
    private const float ExpFliesAfter = 0.5f;

    private static readonly EngineLocal<OrderedDictionary<Type, MergeLogic>> Engines = new(() => []);

    private readonly Type kind;

    // The dragged element, the target, then the others as the search found them. A dragged wildcard gem is not listed.
    private readonly List<MergeElement> mergeList = [];
    private ElementProps? gem;
    private int totalExp;

    private MergeLogic(Type kind) => this.kind = kind;

    /// <summary>True from the drop until the results stand on the board.</summary>
    public bool IsOnMerge { get; private set; }

    public bool IsArmed => MemberCount >= MergeSplit.SmallestGroup;

    private int MemberCount => mergeList.Count + (gem is null ? 0 : 1);

    private int TargetIndex => gem is null ? 1 : 0;

    private IEnumerable<MergeElement> Members => gem is null ? mergeList : mergeList.Prepend(gem);

    public static MergeLogic Of(Type kind) =>
        Engines.Value.TryGetValue(kind, out var engine) ? engine : Engines.Value[kind] = new MergeLogic(kind);

    /// <summary>Cancels every group that is not merging.</summary>
    public static void CancelAll()
    {
        foreach (var engine in Engines.Value.Values)
        {
            engine.CancelMerge();
        }
    }

    /// <summary>Cancels the group of an element that is leaving the board.</summary>
    public static void Forget(Element element) =>
        Engines.Value.Values.FirstOrDefault(engine => engine.Members.Contains(element))?.CancelMerge();

    /// <summary>Starts afresh for a new board.</summary>
    public static void ResetAll() => Engines.Value.Clear();

    /// <summary>Whether an element's state lets it join a group that reaches it.</summary>
    public static bool CanJoin(Element element) =>
        element.Node.Active && element.ElementState is ElementState.None or ElementState.RewardNotGet or ElementState.Cooling;

    public bool InMergeList(Element element) => mergeList.Contains(element);

    /// <summary>
    /// The dragged element hovers over <paramref name="target"/>: collects its group, or aims the group that it is in at it.
    /// </summary>
    public void IsMergeable(MergeElement target, int id)
    {
        if (IsOnMerge)
        {
            return;
        }

        if (mergeList.Contains(target))
        {
            AimAt(target);
        }
        else if (Map.Instance.SelectedElement is MergeElement dragged)
        {
            CancelMerge();
            Collect(dragged, target, id);
            Arm(true, target);
        }
    }

    public void CancelMerge()
    {
        if (!IsOnMerge)
        {
            Arm(false, target: null);
            ClearGroup();
        }
    }

    public void CheckCancelMerge(Element element)
    {
        if (!InMergeList(element))
        {
            CancelMerge();
        }
    }

    public void AddTotalExp(int exp) => totalExp += exp;

    /// <summary>
    /// Grants the experience gathered so far. It is stored at once, so that no save holds the results without it, and flies
    /// from <paramref name="point"/> a moment later unless that is zero.
    /// </summary>
    public void AddExpToUser(Vector3 point)
    {
        var exp = totalExp;
        totalExp = 0;
        if (point == Vector3.Zero)
        {
            GameEntry.User.AddExp(exp);
        }
        else if (exp > 0 && !ReleaseControlManager.Instance.IsMaxLevel())
        {
            var user = GameEntry.User;
            user.AddExpLogic(exp);
            Map.Instance.Delay(ExpFliesAfter, () => CounterShow.Fly(ItemType.Exp, exp, point, user.AddExpfinish));
        }
    }

    /// <summary>No element can be levelled up on request.</summary>
    public bool LevelUp(Element element) => false;

    private void Collect(MergeElement dragged, MergeElement target, int id)
    {
        if (dragged is ElementProps { IsMaxLevelGem: true } wildcard)
        {
            gem = wildcard;
        }
        else
        {
            mergeList.Add(dragged);
        }

        mergeList.Add(target);
        foreach (var cell in target.Cells)
        {
            CollectAround(cell, id);
        }
    }

    private void CollectAround(Cell cell, int id)
    {
        foreach (var neighbour in Map.Instance.GetEdgeNeighbours(cell.CellPos))
        {
            if (neighbour.Element is MergeElement other && other.GetType() == kind && other.GetElementId() == id
                && CanJoin(other) && !mergeList.Contains(other))
            {
                mergeList.Add(other);
                CollectAround(neighbour, id);
            }
        }
    }

    private void AimAt(MergeElement target)
    {
        if (mergeList.IndexOf(target) <= TargetIndex)
        {
            return;
        }

        mergeList.Remove(target);
        mergeList.Insert(TargetIndex, target);
        mergeList.ForEach(member => member.ChangeMergeCenter(target));
    }

    private void Arm(bool armed, MergeElement? target)
    {
        if (!IsArmed)
        {
            return;
        }

        foreach (var member in Members.ToList())
        {
            member.PrepareCompoundStateChanged(armed, target?.GetWorldPos() ?? Vector3.Zero, target);
        }
    }

    private void ClearGroup()
    {
        mergeList.Clear();
        gem = null;
    }
}
