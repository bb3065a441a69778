namespace Brindlemark.Game;

/// <summary>
/// Hands out, as bubbles, the elements that a newer layout adds to areas the player has already opened, and keeps track of the elements
/// that may stand on the board only once.
/// </summary>
public sealed class MapAdapter : Singleton<MapAdapter>
{
    /// <summary>Holds the last layout that this device has seen.</summary>
    public const string OrgMapDataFileName = "OrgMapData.dat";

    /// <summary>App versions up to 0.0.8 deliver the items of their own table at the first start.</summary>
    private const int LastAdaptedVersion = 8;

    private static readonly Vector3 BubbleOffset = new(0, 2.5f, 0);
    private static readonly int[] OnlyOneWonderItemTypes = [];

    private readonly HashSet<int> metWonderItemTypes = [];
    private readonly HashSet<int> metDrElementIds = [];

    /// <summary>The resources of which a second one is destroyed when the board loads.</summary>
    public static IReadOnlyList<int> OnlyOneDrElementsId { get; } = [10307, 10308, 10309, 10407, 10607];

    /// <summary>Compares the shipped layout with the stored one. Whatever goes wrong here, the board is still built.</summary>
    public void UpdateMap() => FileUtils.TryWriting(() =>
    {
        var shipped = TzMapData.MapAreaData;
        if (!FileUtils.FileExists(OrgMapDataFileName))
        {
            Store(shipped);
            AdaptVersion();
        }
        else if (ReadStored() is not var (stored, version))
        {
            Store(shipped);
        }
        else if (CellText.Int(shipped.MapVersion) > version)
        {
            // Stored first: if the write fails, nothing is delivered now only to be delivered again at the next start.
            Store(shipped);
            DeliverChanges(shipped, stored);
        }
    });

    public void AdaptVersion()
    {
        if (GlobalVariables.GetVersion() > LastAdaptedVersion)
        {
            return;
        }

        foreach (var row in Tables.Update008.Rows.Where(row => AreaLockManager.Instance.IsAreaUnlock(row.AreaID)))
        {
            PutOnMap(TileInfo.At(row.Show, new Vector2Int(CellText.IntAt(row.Position, ',', 0), CellText.IntAt(row.Position, ',', 1))));
        }
    }

    /// <summary>Delivers an element tile as a bubble above its place.</summary>
    public void PutOnMap(TileInfo tile) => TransBubble(tile.pos + BubbleOffset, ElementGenerator.Instance.GenerateElement(tile));

    /// <summary>Turns a newly made element into a bubble, unless it would be the second of an only-one kind.</summary>
    public void TransBubble(Vector3 worldPosition, Element? element)
    {
        if (element is not null && !IsDuplicate(element))
        {
            BubbleManager.Instance.ShowBubbleOnPosition(worldPosition, element.Row.Kind, element.ElementId, 1);
        }

        element?.Node.Destroy();
    }

    /// <summary>
    /// Notes an element that comes onto a loading board. A second one of an only-one kind is reported, destroyed and refused.
    /// </summary>
    public bool Admit(Element element)
    {
        if (IsDuplicate(element))
        {
            DataAnalyticsManager.ReportException(element is ElementWonderItem
                ? ("ElementWonterItem duplicate", $"_elementWonterItem id:{element.ElementId}")
                : ("collectElement duplicate", $"collectElement id:{element.ElementId}"));
            element.Node.Destroy();
            return false;
        }

        if (element is ElementWonderItem wonderItem)
        {
            AddOneElementWonderItem(wonderItem);
        }
        else if (element is CollectElement building)
        {
            AddOneDrElement(building);
        }

        return true;
    }

    public void AddOneDrElement(CollectElement building) => metDrElementIds.Add(building.ElementId);

    public bool IsOnlyOneDrElement(CollectElement building) =>
        OnlyOneDrElementsId.Contains(building.ElementId) && metDrElementIds.Contains(building.ElementId);

    public void AddOneElementWonderItem(ElementWonderItem wonderItem) => metWonderItemTypes.Add(TypeOf(wonderItem));

    public bool IsOnlyOneElementWonderItemType(ElementWonderItem wonderItem) =>
        OnlyOneWonderItemTypes.Contains(TypeOf(wonderItem)) && metWonderItemTypes.Contains(TypeOf(wonderItem));

    /// <summary>Forgets the only-one elements met, before another board is built.</summary>
    public void Reset()
    {
        metWonderItemTypes.Clear();
        metDrElementIds.Clear();
    }

    /// <summary>Whether the table of the element's kind holds its id; buildings and resources share one table.</summary>
    public static bool IsTableContainElement(Element element) => ElementKinds.FindRow(
        element.ElementType == ElementType.ResourceElement ? ElementType.BuildingElement : element.ElementType, element.ElementId) is not null;

    private static int TypeOf(ElementWonderItem wonderItem) => Tables.ElementWonderItem[wonderItem.ElementId].Type;

    private static (TileMapAreaSerializeDat Layout, int Version)? ReadStored()
    {
        try
        {
            var stored = FileUtils.ReadSerializedFile<TileMapAreaSerializeDat>(OrgMapDataFileName)
                ?? throw new InvalidDataException("It is empty.");
            return (stored, CellText.Int(stored.MapVersion));
        }
        catch (Exception error) when (FileUtils.IsFileError(error) || error is FormatException or OverflowException)
        {
            Log.Warning($"{OrgMapDataFileName} cannot be read and is written anew: {error.Message}");
            return null;
        }
    }

    /// <summary>Tiles are stored resolved, or the next version would take those of unopened areas for changed ones.</summary>
    private static void Store(TileMapAreaSerialize layout)
    {
        foreach (var tile in layout.AreaDatas.SelectMany(area => area.ElementDatas).Where(tile => tile.IsElement))
        {
            tile.InitElement();
        }

        FileUtils.SaveFileSerialized(layout.ToRecord(), OrgMapDataFileName);
    }

    private bool IsDuplicate(Element element) =>
        (element is ElementWonderItem wonderItem && IsOnlyOneElementWonderItemType(wonderItem))
        || (element is CollectElement building && IsOnlyOneDrElement(building));

    private void DeliverChanges(TileMapAreaSerializeDat shipped, TileMapAreaSerializeDat stored)
    {
        var listed = Tables.TilemapUpdate.Rows.Select(row => row.Item).ToHashSet();
        foreach (var area in shipped.AreaDatas.Where(area => area.area < GameEntry.User.unlockedArea))
        {
            foreach (var tile in area.ElementDatas.Where(tile => listed.Contains(tile.ElementId)))
            {
                var before = stored.GetElementInfoWithAreaAndPosition(area.area, tile.ipos);
                if (before is null || before.ElementId != shipped.GetElementInfoWithAreaAndPosition(area.area, tile.ipos)?.ElementId)
                {
                    PutOnMap(tile);
                }
            }
        }
    }
}
