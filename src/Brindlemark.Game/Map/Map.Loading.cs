namespace Brindlemark.Game;

public sealed partial class Map
{
    /// <summary>The area that is open from the first start and never fogged.</summary>
    public const int StartArea = 1;

    private const int FirstLayerId = 100;
    private const int GroundOrder = 0;
    private const int FogOrder = 2;

    /// <summary>Why the board of this run could not be built, if it could not.</summary>
    internal static readonly EngineLocal<string?> BuildError = new();

    private readonly Dictionary<int, List<Cell>> areaDataDictionary = [];
    private Tilemap mapLock = null!;

    /// <summary>The cells of each area whose layout elements were placed in this run.</summary>
    public IReadOnlyDictionary<int, List<Cell>> AreaDataDictionary => areaDataDictionary;

    public List<Cell>? GetAreaCellsWithArea(int area) => areaDataDictionary.GetValueOrDefault(area);

    /// <summary>Empties the cells of an area and places the elements that the layout gives it.</summary>
    public void ShowAreaElements(int area)
    {
        if (TzMapData.MapAreaData.FindArea(area) is not { } data)
        {
            return;
        }

        InitElementsInAreaWithAreaMapDatas(data.AreaMapDatas, area);
        data.ElementDatas.ForEach(CreateElementx);
    }

    /// <summary>Puts every element on its stand point at once.</summary>
    public void ResetAllElements() => BoardElements.ToList().ForEach(element => element.ResetPosition(false));

    /// <summary>
    /// Builds the board from the player record. An error leaves <see cref="IsMapInitFinished"/> false, so a half-built board
    /// is never saved over a whole one, and the start-up then gives the record up for the one behind it.
    /// </summary>
    private void Build()
    {
        try
        {
            BuildFromRecord();
        }
        catch (Exception error) when (UserDataManager.Instance.IsOnTrial)
        {
            Log.Info($"The board cannot be built from the player record: {error}");
            BuildError.Value = $"the board cannot be built from it ({error.GetType().Name}: {error.Message})";
            return;
        }

        UserDataManager.Instance.BoardBuilt();
    }

    private void BuildFromRecord()
    {
        LogManager.Instance.LogGameStep();
        ElementGenerator.Instance.Reset();
        MapAdapter.Instance.Reset();
        ElementFunctionBuliding.ForgetOwned();
        ElementConfig.Load();
        ElementOutputConfig.Load();
        CastleManager.Instance.InitUnLockCastles();
        LoadMapDatax(TzMapData.MapAreaData);
        RoleManager.Instance.InitUnLockRoles();
        TaskManager.Instance.RefreshRoleTask();
        RepeatLastAreaUnlock();
        GameEntry.Event.Fire(this, new MapInitFinishEventArgs());
        InitFinished.Value = true;
    }

    private void LoadMapDatax(TileMapAreaSerialize layout)
    {
        CreateCells(layout);
        if (!UserSaveMapData.Instance.RecoverMap())
        {
            FurnishNewBoard(layout);
        }

        AreaLockManager.Instance.InitAreas(cells.Values);
        layout.AreaDatas.SelectMany(area => area.LoackDatas).ToList().ForEach(CreateLocks);
        AreaLockManager.Instance.InitAreaLocks();
        foreach (var cell in cells.Values.Where(cell => cell is { Element: null, Cloud: null }))
        {
            ResetEmptyCells(cell.CellPos, cell, add: true);
        }

        // The marks of the harvests restored above asked before the free cells were counted.
        GameEntry.Event.Fire(this, new MapCellUpdateEventArgs(HasUnlockEmptyCell));

        UserSaveMapData.Instance.InitUserSaveMapData();
        UIFormStateManger.Instance.PushState(UIFormStateType.UpdateUIFormState);
        ResetAllElements();
        MapAdapter.Instance.UpdateMap();
        RefreshLockMap();
        WeatherManager.Instance.TriggerWeather();
    }

    private void CreateCells(TileMapAreaSerialize layout)
    {
        var groundTiles = layout.AreaDatas.SelectMany(area => area.GroundMapDatas).ToList();
        MapTools.SetTileMap(MapTools.NewTilemap(Grid, "Ground", GroundOrder), groundTiles);
        mapLock = MapTools.NewTilemap(Grid, "GroundLock", FogOrder);
        mapLock.Filter = SpriteFilter.GrayLight;

        var cellTiles = layout.AreaDatas.SelectMany(area => area.AreaMapDatas);
        foreach (var tile in cellTiles.OrderByDescending(tile => tile.ipos.Y).ThenByDescending(tile => tile.ipos.X))
        {
            InitCellWithTileInfo(tile);
            CreateAreaTiles(tile);
        }

        groundTiles.ForEach(InitCellWithGroundTileInfo);
        CreateClouds();
        SortScenery();
    }

    private void InitCellWithTileInfo(TileInfo tile)
    {
        if (!cells.TryAdd(tile.ipos, new Cell(this, tile, FirstLayerId + cells.Count)))
        {
            Log.Warning($"已存在：{tile.ipos} {tile.name}");
        }
    }

    /// <summary>Gives a cell the area that its tile names. The clouds come once every cell knows its area, which shapes them.</summary>
    private void CreateAreaTiles(TileInfo tile)
    {
        if (cells[tile.ipos] is { Area: 0 } cell)
        {
            cell.Area = tile.CloudArea;
        }
    }

    private void InitCellWithGroundTileInfo(TileInfo tile) => GetCell(tile.ipos)?.GroundTileInfo = tile;

    private void InitElementsInAreaWithAreaMapDatas(List<TileInfo> areaTileInfos, int area)
    {
        var areaCells = areaTileInfos.ConvertAll(tile => cells[tile.ipos]);
        areaCells.ForEach(cell => cell.Element = null);
        areaDataDictionary.TryAdd(area, areaCells);
    }

    /// <summary>Covers the cells of every area; the clouds of the open ones go again later in the build.</summary>
    private void CreateClouds()
    {
        List<Cloud> clouds = [];
        foreach (var cell in cells.Values.Where(cell => cell.Area != 0))
        {
            clouds.Add(cell.Cloud = ElementGenerator.Instance.GenerateCloud());
            cell.Cloud.Cover(cell);
            cell.InitFinished();
        }

        Grid.Add(new CloudBank(clouds));
    }

    private void SortScenery()
    {
        foreach (var picture in environment.Child(IslandLayout.SceneryName).Children.Concat(Garden.Children))
        {
            picture.Require<SpriteRenderer>().Order = DrawingOrderAt(picture.Position);
        }
    }

    private void CreateLocks(TileInfo tile)
    {
        var cell = cells[tile.ipos];
        var areas = AreaLockManager.Instance;
        if (tile.name == TileInfo.SignName && !areas.IsAreaUnlockedWithAreaId(cell.Area) && !areas.IsActivityArea(cell.Area))
        {
            PlaceSign(cell, tile.pos + TilemapOffset);
        }
    }

    private void FurnishNewBoard(TileMapAreaSerialize layout)
    {
        ShowAreaElements(StartArea);
        foreach (var row in Tables.Area.Rows.Where(row => row.Type == (int)AreaUnlockType.OpenFromStart && row.Id != StartArea))
        {
            ShowAreaElements(row.Id);
        }

        User.mapData.mapVersion = layout.MapVersion ?? "0";
        User.mapData.mapId = layout.MapId;
    }

    private void CreateElementx(TileInfo tile)
    {
        if (ElementGenerator.Instance.GenerateElement(tile) is not { } element
            || (element is ElementWonderItem && !MapAdapter.Instance.Admit(element)))
        {
            return;
        }

        // The tile names the far corner of the footprint.
        PutElementOnCell(element, GetCell(tile.ipos - element.GetSize() + Vector2Int.One) ?? cells[tile.ipos]);
    }

    /// <summary>Systems and guides hear of an area when its clouds are gone; for a player who quit before that, they hear now.</summary>
    private static void RepeatLastAreaUnlock()
    {
        if (User.unlockedArea - 1 > StartArea)
        {
            AreaLockManager.AnnounceOpenedArea();
        }
    }
}
