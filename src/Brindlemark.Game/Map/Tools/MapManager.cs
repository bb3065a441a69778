namespace Brindlemark.Game;

/// <summary>Holds the grid and the selection frame of the layout tool's scene.</summary>
public sealed class MapManager : MonoSingleton<MapManager>
{
    public IsoGrid? Grid { get; set; }

    public Template? SelectFrameFab { get; set; }

    public Node? SelectFrame { get; set; }
}
