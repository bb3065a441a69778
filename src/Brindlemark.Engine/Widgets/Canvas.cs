namespace Brindlemark.Engine;

/// <summary>The root of a tree of widgets, which draw in tree order. A canvas inside another gives its part an order of its own.</summary>
public sealed class Canvas : Component, ISorted
{
    private static readonly EngineLocal<List<Canvas>> Shown = new(() => []);

    /// <summary>Counts only on the outermost canvas.</summary>
    public CanvasSpace Space { get; set; }

    /// <summary>Counts only in the world.</summary>
    public SortingLayer Layer { get; set; } = SortingLayer.UI;

    public int Order { get; set; }

    /// <summary>When off, a nested canvas draws in its place in the tree and stays within the masks above it.</summary>
    public bool OverrideSorting { get; set; } = true;

    /// <summary>The outermost canvas around this one, or this one.</summary>
    public Canvas Root => Node.Parent?.GetInParent<Canvas>()?.Root ?? this;

    internal static List<Canvas> Active => Shown.Value;

    /// <summary>Makes a top node that covers the screen and follows its size.</summary>
    public static Canvas CreateScreen(string name, int order = 0)
    {
        var canvas = new Node(name).Add(new Canvas { Order = order });
        canvas.FitScreen();
        return canvas;
    }

    /// <summary>Whether a node's position is in form space rather than in the world.</summary>
    public static bool IsOnScreen(Node node) => node.GetInParent<Canvas>()?.Root.Space == CanvasSpace.Screen;

    internal void FitScreen()
    {
        if (Space == CanvasSpace.Screen && Root == this && Node.AnchorMin == Node.AnchorMax)
        {
            Node.Size = Screen.FormSize;
        }
    }

    // Not earlier: layouts are built from the leaves up, so a new canvas may yet become a nested one.
    protected override void OnStart() => FitScreen();

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
