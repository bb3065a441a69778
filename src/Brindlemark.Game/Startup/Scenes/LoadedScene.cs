namespace Brindlemark.Game;

/// <summary>The top nodes that one scene has made.</summary>
public sealed record LoadedScene(string Name, IReadOnlyList<Node> Nodes)
{
    /// <summary>What a failed load gives.</summary>
    public static LoadedScene None { get; } = new("", []);

    public void Unload()
    {
        foreach (var node in Nodes.Reverse())
        {
            node.Destroy();
        }
    }
}
