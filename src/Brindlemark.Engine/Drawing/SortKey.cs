namespace Brindlemark.Engine;

/// <summary>A place in the drawing order: that of the outermost group, then that within it, then the place in the tree.</summary>
internal readonly record struct SortKey(SortKey.Rank Outer, SortKey.Rank Inner, int Index) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var order = Outer.CompareTo(other.Outer);
        order = order != 0 ? order : Inner.CompareTo(other.Inner);
        return order != 0 ? order : Index - other.Index;
    }

    internal readonly record struct Rank(int Layer, int Order, float Depth, int TreeIndex)
    {
        public int CompareTo(in Rank other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : TreeIndex - other.TreeIndex;
    }
}
