namespace Brindlemark.Engine;

/// <summary>Places or sizes nodes. It does so by itself at the end of a frame in which something changed.</summary>
public abstract class Layout : Component
{
    private static readonly EngineLocal<List<Layout>> Active = new(Watch);

    private int? arrangedFor;

    /// <summary>Lays out a node and all beneath it now, for code that reads sizes straight after changing them.</summary>
    public static void Rebuild(Node node)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
            {
                Rebuild(child);
            }
        }

        foreach (var component in node.Components)
        {
            if (component is Layout { Enabled: true } layout)
            {
                layout.Run();
            }
        }
    }

    protected override void OnEnable() => Active.Value.Add(this);

    protected override void OnDisable() => Active.Value.Remove(this);

    protected abstract void Arrange();

    /// <summary>A hash of everything that <see cref="Arrange"/> reads.</summary>
    protected abstract int HashInputs();

    private static List<Layout> Watch()
    {
        GameEngine.Current.On(FramePhase.Layout, Settle);
        return [];
    }

    /// <summary>One layout's result is another's input, so go round until all hold still.</summary>
    private static void Settle()
    {
        const int MostRounds = 8;
        var changed = true;
        for (var round = 0; changed && round < MostRounds; round++)
        {
            changed = false;
            foreach (var layout in Active.Value)
            {
                if (layout.arrangedFor != layout.HashInputs())
                {
                    layout.Run();
                    changed = true;
                }
            }
        }
    }

    private void Run()
    {
        Arrange();
        arrangedFor = HashInputs();
    }
}
