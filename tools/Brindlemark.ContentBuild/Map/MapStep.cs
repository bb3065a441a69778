namespace Brindlemark.ContentBuild;

/// <summary>Compiles the grids under "map" into the layout that the board is built from.</summary>
public sealed class MapStep : IContentStep
{
    /// <summary>How much scenery on land differs in size, so that a wood does not look stamped.</summary>
    private const float SizeSpread = 0.2f;

    public void Run(BuildContext context)
    {
        context.Island = new Island(context);
        context.Write(TzMapData.BuiltLayoutFile, Compile(context.Island).ToJson());
    }

    public static TileMapAreaSerialize Compile(Island island)
    {
        var areas = island.Areas.Values.Distinct().Order().ToDictionary(area => area, area => new AreaData { area = area });
        foreach (var (cell, area) in island.Areas)
        {
            areas[area].AreaMapDatas.Add(TileInfo.At(FormattableString.Invariant($"cloud_area_{area}"), cell));
        }

        // Land that is only scenery travels with the first area: the board draws it and makes no cells of it.
        foreach (var mark in island.Ground.Values)
        {
            var owner = island.Areas.TryGetValue(mark.Cell, out var area) ? areas[area] : areas.Values.FirstOrDefault();
            owner?.GroundMapDatas.Add(TileInfo.At(GroundPicture(mark), mark.Cell));
        }

        island.Elements.ForEach(element => areas[element.Area].ElementDatas.Add(ElementTile(element)));
        island.Signs.ForEach(sign => areas[island.Areas[sign.Cell]].LoackDatas.Add(TileInfo.At(TileInfo.SignName, sign.Cell)));
        return new TileMapAreaSerialize
        {
            MapId = island.Id,
            MapVersion = FormattableString.Invariant($"{island.Version}"),
            AreaDatas = [.. areas.Values],
            Scenery = [.. island.Scenery.Select(mark => SceneryOf(mark, island.Ground.ContainsKey(mark.Cell)))],
            CastlePosition = island.CastlePosition,
        };
    }

    /// <summary>The legend lists ground pictures in pairs, light then dark; a cell takes its colour from any of the pairs.</summary>
    private static string GroundPicture(GridMark mark)
    {
        var pair = (int)(Noise(mark.Cell) * (mark.Meaning.Length / 2));
        var colour = (mark.Cell.X + mark.Cell.Y) & 1;
        return mark.Meaning[Math.Min((pair * 2) + colour, mark.Meaning.Length - 1)];
    }

    private static TileInfo ElementTile(PlacedElement element)
    {
        var tile = TileInfo.At(element.Row.Show, element.Mark.Cell);
        tile.ElementId = element.Row.Id;
        tile.ElementType = element.Row.Kind switch
        {
            ItemType.ResourceElement => ElementType.BuildingElement,
            ItemType.ElementCastleItem => ElementType.ElementCastleItem,
            var kind => (ElementType)kind,
        };
        return tile;
    }

    private static SceneryInfo SceneryOf(GridMark mark, bool isOnLand) =>
        new(mark.Name, Island.Center(mark.Cell), isOnLand ? 1 + (SizeSpread * (Noise(mark.Cell) - 0.5f)) : 1);

    /// <summary>A value from 0 up to 1 that depends on the cell alone, so that every build gives the same island.</summary>
    private static float Noise(Vector2Int cell)
    {
        var hash = unchecked((uint)((cell.X * 73856093) ^ (cell.Y * 19349663)) * 2654435761);
        return (hash >> 16) / 65536f;
    }
}
