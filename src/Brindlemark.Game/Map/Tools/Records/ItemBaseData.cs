/*
 * Base record of the placement records: ids and position come through the constructor, while
 * rotation, scale and sorting start neutral.
 */
namespace Brindlemark.Game;

/// <summary>Something placed in the layout tool's scene.</summary>
public record ItemBaseData(int Id, int TypeId, Vector3 Position)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public int SortOrderIndex { get; init; }

    public int SortingLayerIndex { get; init; }

    public int OrderInLayer { get; init; }
}
