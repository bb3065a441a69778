/*
 * Stacks children along a unit axis, where multiplying by the axis or by Across picks out one
 * coordinate. Arrange first measures the children, then has the block placed, and last walks a
 * cursor from its top left corner. Measuring also stretches children, so it must come before their
 * sizes are read for placing.
 */
namespace Brindlemark.Engine;

/// <summary>Lines the children up along one axis; each keeps its own length.</summary>
public abstract class StackLayout(Vector2 axis) : LayoutGroup
{
    public float Spacing { get; set; } = 8;

    /// <summary>Stretches the children across the axis to fill the node.</summary>
    public bool StretchChildren { get; set; }

    private Vector2 Across => Vector2.One - axis;

    protected override void Arrange()
    {
        var block = PlaceBlock(MeasureChildren());
        var cursor = new Vector2(block.X, block.YMax);
        foreach (var child in Node.ChildSpan)
        {
            if (TakesPart(child))
            {
                var size = child.Size;
                var along = new Vector2(cursor.X, cursor.Y - size.Y);
                var aside = block.Min + ((block.Size - size) * Align.ToFraction());
                // The cursor decides the place along the axis and the alignment decides it across.
                Place(child, (along * axis) + (aside * Across));
                cursor += new Vector2(size.X + Spacing, -size.Y - Spacing) * axis;
            }
        }
    }

    protected override int HashInputs() => HashCode.Combine(base.HashInputs(), Spacing, StretchChildren);

    private Vector2 MeasureChildren()
    {
        // Starts one gap short because each child adds one: lengths 30 and 50 with spacing 8 give
        // -8 + 38 + 58 = 88.
        var length = -Spacing * axis;
        var breadth = Vector2.Zero;
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPart(child))
            {
                continue;
            }

            if (StretchChildren)
            {
                child.Size = (child.Size * axis) + ((Node.Size - Padding.Total) * Across);
            }

            length += (child.Size + new Vector2(Spacing)) * axis;
            breadth = Vector2.Max(breadth, child.Size * Across);
        }

        return Vector2.Max(length, Vector2.Zero) + breadth;
    }
}
