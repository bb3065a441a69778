/*
 * Picks a random scale and offset for one cell's cloud puff from the unlock order of the areas
 * around it. Choose gathers foreign cells through CellsOpeningSooner, which ranks areas by Turn.
 * Only where none opens sooner within two cells may the puff tower.
 */
namespace Brindlemark.Game;

/// <summary>
/// Sizes the puffs of a cloud bank: small and drawn back beside ground that opens sooner, now and then towering far from
/// it.
/// </summary>
internal static class CloudShape
{
    private const float DrawnBack = 0.3f;
    private const float Jitter = 0.18f;
    private const float TowerChance = 0.14f;

    /// <summary>How many cells a towering puff reaches over.</summary>
    private const int TowerReach = 2;

    public static (float Scale, Vector3 Offset) Choose(Cell cell, RandomSource random)
    {
        var jitter = new Vector3(random.Range(-Jitter, Jitter), random.Range(-Jitter, Jitter), 0);
        var beside = CellsOpeningSooner(cell, reach: 1).ToList();
        if (beside.Count > 0)
        {
            // Unit vectors give diagonal neighbours the same pull as straight ones. A lone
            // neighbour shifts the puff by 0.3, while two on opposite sides cancel out and leave
            // only the halved jitter.
            var away = beside.Aggregate(Vector3.Zero, (sum, other) => sum + Vector3.Normalize(cell.WorldPos - other.WorldPos));
            return (random.Range(0.74f, 0.88f), jitter / 2 + Maths.MoveTowards(Vector3.Zero, away, DrawnBack));
        }

        var towers = random.Value < TowerChance && !CellsOpeningSooner(cell, TowerReach).Any();
        return (towers ? random.Range(1.5f, 1.9f) : random.Range(0.9f, 1.15f), jitter);
    }

    private static IEnumerable<Cell> CellsOpeningSooner(Cell cell, int reach)
    {
        for (var x = -reach; x <= reach; x++)
        {
            for (var y = -reach; y <= reach; y++)
            {
                var other = Map.Instance.GetCell(cell.CellPos + new Vector2Int(x, y));
                if (other is not null && other.Area != cell.Area && Turn(other) < Turn(cell))
                {
                    yield return other;
                }
            }
        }
    }

    /// <summary>
    /// An area without a row counts as 0, like one open from the start, so it precedes any positive
    /// order.
    /// </summary>
    private static int Turn(Cell cell) =>
        Tables.Area.Find(cell.Area) is { Type: not (int)AreaUnlockType.OpenFromStart } row ? row.UnlockOrder : 0;
}
