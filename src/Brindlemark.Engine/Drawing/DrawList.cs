/*
 * Walks a node tree depth first, handing an inherited DrawState down, and records an entry and a
 * sort key for each component it wants. The order of calls is Clear, Add, Sort, then reading by
 * position; Clear also sets the state that Add starts from. Sorting moves only the keys, so
 * entries stay in visiting order and are found through the index in their key. Masks go to a list
 * of their own, where each scope names the one around it.
 */
using System.Runtime.InteropServices;

namespace Brindlemark.Engine;

/// <summary>Flattens the scene into the order in which it is drawn; hit testing reads the same order backwards.</summary>
internal sealed class DrawList(bool forPointer)
{
    public const int NoMask = -1;
    private const int ScreenLayer = int.MaxValue;
    private const float InvisibleAlpha = 0.004f;

    private readonly List<Entry> items = [];
    private readonly List<SortKey> order = [];
    private Matrix3x2 formView;
    private DrawState top;
    private int treeIndex;

    public List<MaskScope> Masks { get; } = [];

    public int Count => order.Count;

    /// <summary>
    /// The reference points into the list's own storage, so it must not be held across Add or
    /// Clear.
    /// </summary>
    public ref readonly Entry this[int position] => ref CollectionsMarshal.AsSpan(items)[order[position].Index];

    public void Clear()
    {
        items.Clear();
        order.Clear();
        Masks.Clear();
        treeIndex = 0;
        formView = Screen.FormMatrix;
        top = new DrawState { View = Screen.WorldMatrix, Tint = Color.White, Mask = NoMask };
    }

    public void Add(Node root) => Visit(root, top);

    public void Sort() => order.Sort();

    private void Visit(Node node, in DrawState inherited)
    {
        if (node.Components.IsEmpty)
        {
            VisitChildren(node, inherited);
            return;
        }

        var state = inherited;
        Mask? mask = null;
        // All components change the state before any is listed, so a drawable placed ahead of a
        // GroupAlpha on its node still gets that tint.
        foreach (var component in node.Components)
        {
            if (component.Enabled)
            {
                Inherit(component, ref state);
                mask ??= component as Mask;
            }
        }

        foreach (var component in node.Components)
        {
            if (component.Enabled && Wants(component, state))
            {
                AddItem(component, state);
            }
        }

        if (mask is not null)
        {
            // Added after the node's own items, so the mask clips only what lies below the node. A
            // first mask gets index 0 with outer -1, one nested in it index 1 with outer 0.
            Masks.Add(new MaskScope(mask, node.WorldMatrix * state.View, state.Mask));
            state.Mask = Masks.Count - 1;
        }

        VisitChildren(node, state);
    }

    private void VisitChildren(Node node, in DrawState state)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
            {
                Visit(child, state);
            }
        }
    }

    /// <summary>
    /// The pointer's list ignores alpha. For drawing, the two alphas are tested apart, so 0.05
    /// under a tint of 0.05 is still listed.
    /// </summary>
    private bool Wants(Component component, in DrawState state) => forPointer
        ? component is Graphic { RaycastTarget: true } or PointerHandler { Handles: not Gestures.None }
        : component is Drawable { Alpha: > InvisibleAlpha } && state.Tint.A > InvisibleAlpha;

    private void Inherit(Component component, ref DrawState state)
    {
        switch (component)
        {
            case GroupAlpha group:
                state.Tint = (group.IgnoreParentGroups ? Color.White : state.Tint) * group.Color;
                break;
            case SortingGroup group when !state.InCanvas:
                // Placed before InGroup is set, so an outermost group takes the outer rank and
                // what follows inside it only the inner.
                state.Place(RankOf(group, group.Node));
                state.InGroup = true;
                break;
            case Canvas canvas when canvas.OverrideSorting || !state.InCanvas:
                EnterCanvas(canvas, ref state);
                break;
            case Control control when !forPointer:
                control.ApplyFeedback(ref state);
                break;
        }
    }

    private void EnterCanvas(Canvas canvas, ref DrawState state)
    {
        if (!state.InCanvas && canvas.Space == CanvasSpace.Screen)
        {
            state.OnScreen = true;
            // Makes the Place below set the outer rank even under a sorting group.
            state.InGroup = false;
            state.View = formView;
        }

        state.InCanvas = true;
        state.Mask = NoMask;
        state.Place(state.OnScreen ? new SortKey.Rank(ScreenLayer, canvas.Order, 0, treeIndex++) : RankOf(canvas, canvas.Node));
    }

    private void AddItem(Component component, DrawState state)
    {
        // Under a canvas, components keep the canvas's rank, and only the item index in the key
        // tells them apart.
        if (!state.InCanvas && component is ISorted sorted)
        {
            state.Place(RankOf(sorted, component.Node));
        }

        // Must come before the entry is added, while items.Count is still the index it will get.
        order.Add(new SortKey(state.Outer, state.Inner, items.Count));
        items.Add(new Entry(component, component.Node.WorldMatrix * state.View, state.Tint, state.IsGray, state.InCanvas, state.OnScreen, state.Mask));
    }

    private SortKey.Rank RankOf(ISorted sorted, Node node) => new((int)sorted.Layer, sorted.Order, node.Position.Z, treeIndex++);

    /// <param name="OnScreen">Under a canvas on the screen, which keeps its size when the camera zooms.</param>
    internal readonly record struct Entry(Component Component, Matrix3x2 ToScreen, Color Tint, bool IsGray, bool InCanvas, bool OnScreen, int Mask);

    internal readonly record struct MaskScope(Mask Mask, Matrix3x2 ToScreen, int Outer);
}
