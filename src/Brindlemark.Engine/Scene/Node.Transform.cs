namespace Brindlemark.Engine;

public sealed partial class Node
{
    // The pivot's offset from the anchors. Under a parent without a rectangle this is simply the local position.
    private Vector3 offset;
    private Vector3 localScale = Vector3.One;
    private float rotation;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    private bool worldIsStale = true;

    /// <summary>
    /// Raised when the node's place in the world may have changed: it or a parent moved, scaled, turned or changed parent. It is
    /// raised once, and again only after the place has been read since.
    /// </summary>
    public event Action? WorldChanged;

    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint.WithZ();
        set => SetOffset(value - AnchorPoint.WithZ());
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>The local scale, the same along every axis.</summary>
    public float Scale
    {
        get => localScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>The local turn in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            InvalidateWorld();
        }
    }

    /// <summary>The world position. Depths along z simply add up; they only order the drawing.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Vector3 WorldScale => parent is null ? localScale : localScale * parent.WorldScale;

    public float WorldRotation => rotation + (parent?.WorldRotation ?? 0);

    /// <summary>Maps this node's own space to the world.</summary>
    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldIsStale)
            {
                RefreshWorld();
            }

            return ref worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => new(Vector2.Transform(local.XY(), WorldMatrix), local.Z + worldZ);

    /// <summary>A world point in this node's own space; its origin while the node is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse)
            ? new Vector3(Vector2.Transform(world.XY(), inverse), world.Z - worldZ)
            : Vector3.Zero;

    private void SetOffset(Vector3 value)
    {
        if (offset != value)
        {
            offset = value;
            InvalidateWorld();
        }
    }

    private void SetWorldTransform(Vector3 position, Vector3 scale, float turn)
    {
        var outer = parent?.WorldScale ?? Vector3.One;
        if (outer.X != 0 && outer.Y != 0)
        {
            LocalScale = new Vector3(scale.X / outer.X, scale.Y / outer.Y, localScale.Z);
        }

        Rotation = turn - (parent?.WorldRotation ?? 0);
        Position = position;
    }

    private void RefreshWorld()
    {
        var position = LocalPosition;
        worldMatrix = Matrix3x2.CreateScale(localScale.X, localScale.Y);
        if (rotation != 0)
        {
            worldMatrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        }

        worldMatrix.Translation = position.XY();
        worldZ = position.Z;
        if (parent is not null)
        {
            worldMatrix *= parent.WorldMatrix;
            worldZ += parent.worldZ;
        }

        worldIsStale = false;
    }

    private void InvalidateWorld()
    {
        // A stale node has only stale descendants.
        if (worldIsStale)
        {
            return;
        }

        worldIsStale = true;
        WorldChanged?.Invoke();
        foreach (var child in children)
        {
            child.InvalidateWorld();
        }
    }
}
