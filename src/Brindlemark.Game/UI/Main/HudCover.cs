namespace Brindlemark.Game;

/// <summary>
/// The pieces of the main screen that stand over the board. A mark on the board that would show half beside one of them
/// seems to be that piece's own badge, so it asks here whether to hide.
/// </summary>
public static class HudCover
{
    private static readonly EngineLocal<Pieces> State = new(() => new Pieces());

    /// <summary>Counts a piece as one that covers the board while it shows.</summary>
    public static void Add(Node piece) => State.Value.Nodes.Add(piece);

    /// <summary>Where the pieces that show stand, on the screen.</summary>
    public static IReadOnlyList<Rect> Showing()
    {
        var state = State.Value;
        if (state.Frame != Time.FrameCount)
        {
            state.Measure();
        }

        return state.Bounds;
    }

    /// <summary>Whether a screen rectangle reaches under any piece that shows.</summary>
    public static bool Overlaps(Rect screen)
    {
        // By index: every mark on the board asks in every frame, and an enumerator through the interface would be made each time.
        var showing = Showing();
        for (var i = 0; i < showing.Count; i++)
        {
            if (showing[i].Overlaps(screen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The pieces, and where those that show stood in the frame last measured.</summary>
    private sealed class Pieces
    {
        public List<Node> Nodes { get; } = [];

        public List<Rect> Bounds { get; } = [];

        public int Frame { get; private set; } = -1;

        public void Measure()
        {
            Frame = Time.FrameCount;
            Nodes.RemoveAll(static node => !node.IsAlive);
            Bounds.Clear();
            foreach (var node in Nodes)
            {
                if (node.ActiveInHierarchy)
                {
                    Bounds.Add(Screen.BoundsOf(node));
                }
            }
        }
    }
}
