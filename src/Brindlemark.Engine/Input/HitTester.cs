/*
 * Collects what the active root canvases draw into a list, sorts it and walks it from its end, so
 * the first widget that passes is the front-most. A widget passes when the point lies in its own
 * rectangle and inside its masks, and no component on it or its ancestors refuses the pointer. One
 * that fails is skipped, and the search goes on to what lies behind it.
 */
namespace Brindlemark.Engine;

/// <summary>Finds the front-most widget at a screen point.</summary>
internal static class HitTester
{
    private static readonly EngineLocal<DrawList> Targets = new(() => new DrawList(forPointer: true));

    public static Node? Find(Vector2 point)
    {
        var list = Targets.Value;
        list.Clear();
        foreach (var canvas in Canvas.Active)
        {
            if (canvas.Root == canvas)
            {
                list.Add(canvas.Node);
            }
        }

        list.Sort();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref list[i];
            var node = item.Component.Node;
            if (Screen.Contains(node.Rect, item.ToScreen, point) && IsUnmasked(list, item.Mask, point) && PassesFilters(node, point))
            {
                return node;
            }
        }

        return null;
    }

    private static bool IsUnmasked(DrawList list, int mask, Vector2 point)
    {
        // Masks nest, so the point must lie in this one and in each Outer one up to NoMask.
        for (; mask != DrawList.NoMask; mask = list.Masks[mask].Outer)
        {
            if (!Screen.Contains(list.Masks[mask].Mask.Node.Rect, list.Masks[mask].ToScreen, point))
            {
                return false;
            }
        }

        return true;
    }

    private static bool PassesFilters(Node node, Vector2 point)
    {
        foreach (var component in node.Components)
        {
            var refuses = component is GroupAlpha { BlocksPointer: false }
                || (component is IHitFilter filter && !filter.IsRaycastLocationValid(point));
            // A disabled component refuses nothing, although a filter has already been asked by
            // then.
            if (refuses && component.Enabled)
            {
                return false;
            }
        }

        return node.Parent is null || PassesFilters(node.Parent, point);
    }
}
