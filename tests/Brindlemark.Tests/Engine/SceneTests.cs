/*
 * Checks the life of nodes and components: the order of hooks, destruction, paths, reparenting,
 * layout, cloning and scene loads. Each test starts its own engine before it makes nodes, since
 * these belong to the current scene. The nested `Probe` component writes its hooks into one list,
 * and tests add the marks of tweens and scheduled calls to it, so one comparison proves both what
 * ran and in which order.
 */
namespace Brindlemark.Tests;

public sealed class SceneTests
{
    [Fact]
    public void HooksRunInOrderAndStartWaitsUntilTheNodeIsShown()
    {
        using var run = new BareEngine();
        var node = new Node("Probe");
        var probe = node.Add<Probe>();
        Assert.Equal(["create", "enable"], probe.Calls);

        // Hidden before its first frame, the node gets no start in that frame. Start comes in the
        // second frame, after the second enable and before the first update.
        node.Active = false;
        run.Frame();
        node.Active = true;
        run.Frame();
        node.Destroy();
        run.Frame();

        Assert.Equal(["create", "enable", "disable", "enable", "start", "update", "late", "disable", "destroy"], probe.Calls);
    }

    [Fact]
    public void ADestroyedNodeLeavesAtOnceNeverStartsAndTakesItsWorkWithIt()
    {
        using var run = new BareEngine();
        var parent = new Node("Parent").At(5, 0);
        var node = new Node("Child", parent).At(1, 2);
        var probe = node.Add<Probe>();
        node.MoveTo(Vector3.Zero, 0.1f).OnComplete(() => probe.Calls.Add("tween"));
        Scheduler.After(0.1f, () => probe.Calls.Add("call"), node);
        probe.StartRoutine(probe.Steps());

        node.Destroy();
        // One second outlasts the 0.1 s tween and call, so either would have left its mark if it
        // had survived the node.
        run.Run(1);

        Assert.Empty(parent.Children);
        Assert.False(probe.IsAlive);
        // Parent (5, 0) plus child (1, 2) gives (6, 2): the node has left its parent's children,
        // yet still reports its old world position.
        Assert.Equal(new Vector3(6, 2, 0), node.Position);
        // The routine's first step ran inside `StartRoutine`, before the destruction; the second
        // is missing because the routine went with the node.
        Assert.Equal(["create", "enable", "first step", "disable", "destroy"], probe.Calls);
    }

    [Fact]
    public void PathsReachHiddenChildrenAndReparentingCanKeepTheWorldPosition()
    {
        using var run = new BareEngine();
        var root = new Node("Root").At(10, 0);
        root.Scale = 2;
        var leaf = new Node("Text (1)", new Node("Image (3)", root) { Active = false }).At(1, 1);
        Assert.Same(leaf, Scene.Current.Find("Root/Image (3)/Text (1)"));

        leaf.SetParent(new Node("Other").At(-3, 0), keepWorldPosition: true);

        // Under a root at (10, 0) with scale 2, the leaf's (1, 1) lies at (12, 2). The new parent
        // has neither that place nor that scale, so the leaf must take on both.
        Assert.Equal(new Vector3(12, 2, 0), leaf.Position);
        Assert.Equal(2, leaf.WorldScale.X);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParentsSize()
    {
        using var run = new BareEngine();
        var panel = new Node("Panel").Sized(200, 100);
        var corner = new Node("Corner", new Node("Inner", panel).Stretch(10, 0, 30, 20)).At(Anchor.TopRight, -5, -5);
        // The panel's right and top edges are at 100 and 50. Insets of 30 and 20 leave the inner
        // corner at (70, 30), and the offset of -5 gives (65, 25). Doubling the panel moves its
        // edges to 200 and 100, hence (165, 75) below.
        Assert.Equal(new Vector3(65, 25, 0), corner.Position);

        panel.Sized(400, 200);

        Assert.Equal(new Vector3(165, 75, 0), corner.Position);
    }

    [Fact]
    public void ACopyPointsAtItsOwnChildrenAndAtTheSameOutsiders()
    {
        using var run = new BareEngine();
        var outsider = new Node("Outsider");
        var source = new Node("Source");
        source.Add(new Probe { Friends = [new Node("Child", source), outsider] });

        var copy = source.Clone();

        // References to nodes inside the cloned tree turn to their copies, while those to nodes
        // outside stay. The next assertion shows that the source's own list is left as it was.
        Assert.Equal([copy.Child("Child"), outsider], copy.Require<Probe>().Friends);
        Assert.Same(source.Child("Child"), source.Require<Probe>().Friends[0]);
    }

    [Fact]
    public void OnlyPersistentNodesSurviveASceneLoadAndNothingSurvivesTheEngine()
    {
        var local = new EngineLocal<int>();
        using (new BareEngine())
        {
            var (kept, lost) = (new Node("Kept") { Persistent = true }, new Node("Lost"));
            local.Value = 7;
            Scene.Current.Load("Next", () => { });
            Assert.Equal((true, false), (kept.IsAlive, lost.IsAlive));
        }

        using var next = new BareEngine();
        // The value belongs to the engine it was set under: the 7 is gone and the new engine reads
        // the default 0.
        Assert.Equal(0, local.Value);
        Assert.Empty(Scene.Current.Root.Children);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public List<Node> Friends { get; init; } = [];

        public IEnumerable<Wait> Steps()
        {
            Calls.Add("first step");
            yield return Wait.NextFrame;
            Calls.Add("second step");
        }

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void LateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
