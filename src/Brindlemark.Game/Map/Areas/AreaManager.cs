namespace Brindlemark.Game;

/// <summary>The registry of the board's areas.</summary>
public sealed class AreaManager : MonoSingleton<AreaManager>
{
    private readonly Dictionary<int, Area> areasDic = [];

    /// <summary>Registers an area; the first one of a number stays.</summary>
    public void AddArea(Area area) => areasDic.TryAdd(area.Id, area);

    public Area? GetAreaWithAreaId(int id) => areasDic.GetValueOrDefault(id);
}
