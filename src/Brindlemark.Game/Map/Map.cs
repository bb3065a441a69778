namespace Brindlemark.Game;

/// <summary>The board: its cells, the elements on them, their placement, and the finger that plays with them.</summary>
public sealed partial class Map : MonoSingleton<Map>
{
    /// <summary>From a cell's world position up to its cloud; a pointer is lowered by as much to find its cell.</summary>
    public static readonly Vector3 TilemapOffset = new(0, 0.75f, 0);

    /// <summary>Where the roots of the scenery stand.</summary>
    internal static readonly Vector3 SceneryPosition = new(0, 4.13f, 0);

    private static readonly EngineLocal<bool> InitFinished = new();

    private Node environment = null!;

    /// <summary>Whether the board is built. Until then nothing may save it.</summary>
    public static bool IsMapInitFinished => InitFinished.Value;

    /// <summary>The parent of the tile maps and of all that stands on the board.</summary>
    public Node Grid { get; private set; } = null!;

    /// <summary>The castle scenery.</summary>
    public Node Garden { get; private set; } = null!;

    private static BmUserData User => GameEntry.User;

    /// <summary>Marks the board as not built, before the game reloads with another record.</summary>
    public static void Reset() => InitFinished.Value = false;

    /// <summary>The cell position that a pointer at a world point means; it need not have a cell.</summary>
    public static Vector2Int WorldPosToCellPos(Vector3 pos) => BoardGrid.WorldToCell(pos - TilemapOffset);

    public static Vector2Int ScreenPositionToCellPosition(Vector2 pos) => WorldPosToCellPos(Screen.ScreenToWorld(pos));

    public static Vector2 Vector3ToVector2(Vector3 pos) => pos.XY();

    public static IEnumerable<Wait> WaitOneFrame(Action? callBack)
    {
        yield return Wait.NextFrame;
        callBack?.Invoke();
    }

    public void CreateMapGrid() => Grid = MapTools.CreateTileMapGrid(Node);

    /// <summary>Lets the elements placed this frame copy themselves into their records, so that a save holds them whole.</summary>
    public void StartPendingElements()
    {
        foreach (var element in BoardElements.Where(element => !element.HasStarted).ToList())
        {
            element.StartNow();
        }
    }

    /// <summary>
    /// The drawing order for something that stands at a world point, on a cell or not: over all behind it, under all before it.
    /// </summary>
    public int DrawingOrderAt(Vector3 point)
    {
        var (x, y) = WorldPosToCellPos(point);
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (cells.GetAt(i) is var (pos, cell) && pos.X >= x && pos.Y >= y)
            {
                return cell.LayerID;
            }
        }

        return FirstLayerId - 1;
    }

    /// <summary>
    /// A delayed step of the board, which lapses with the board and, unless <paramref name="masks"/> is off, masks input
    /// during a tutorial. An opening area holds the mask until it is announced; the smoke of its last clouds, which drifts on
    /// for over a second after that, holds none, or the tutorial's next card would wait behind it.
    /// </summary>
    internal void Delay(float seconds, Action action, bool masks = true) =>
        ReactiveUtils.Delay(seconds, () => (IsAlive ? action : null)?.Invoke(), showMask: masks);

    public override void Init()
    {
        Reset();
        BuildError.Value = null;
        CreateMapGrid();
        environment = AddScenery("Environment");
        Garden = AddScenery("Garden");
    }

    protected override void OnStart()
    {
        AreaLockManager.Instance.OnInit();
        NewUserGuideManager.Instance.InitGuide();
        if (!User.firstEnterCastle && User.cameraSavePositioin != Vector3.Zero)
        {
            CameraFixSize.RestoreView(User);
        }

        Build();
    }

    protected override void OnQuit() => Log.Info("The board is closing: the application quits.");

    private Node AddScenery(string name)
    {
        var scenery = Template.Named(name).Instantiate(Node);
        scenery.LocalPosition = SceneryPosition;
        return scenery;
    }
}
