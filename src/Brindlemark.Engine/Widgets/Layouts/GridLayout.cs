/*
 * Sets each child that takes part to the cell size and places it row by row from the top left of
 * an aligned block.
 */
namespace Brindlemark.Engine;

/// <summary>Puts the children into rows of equal cells; a last, shorter row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; } = new(8);

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    protected override void Arrange()
    {
        var children = Node.Children.Where(TakesPart).ToList();
        var pitch = CellSize + Spacing;
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing: width 424
        // without padding gives 432 / 108 = 4 columns.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Size.X - Padding.Total.X + Spacing.X) / pitch.X));
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        var block = PlaceBlock(Vector2.Max((cells * pitch) - Spacing, Vector2.Zero));
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The cells missing from the last row, shared out by alignment: two children under
            // three columns move half a cell when the fraction is 0.5.
            var indent = Math.Max(0, cells.X - (children.Count - (row * columns))) * Align.ToFraction().X;
            children[i].Size = CellSize;
            Place(children[i], new Vector2(block.X + ((column + indent) * pitch.X), block.YMax - (row * pitch.Y) - CellSize.Y));
        }
    }

    protected override int HashInputs() => HashCode.Combine(base.HashInputs(), CellSize, Spacing, Columns);
}
