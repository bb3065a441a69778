namespace Brindlemark.Engine;

/// <summary>Hands each copy of a subtree to one user at a time and keeps up to <paramref name="capacity"/> spare ones hidden.</summary>
public sealed class NodePool(Func<Node> create, int capacity = 16)
{
    private readonly List<Node> spares = [];
    private Node? shelf;

    /// <summary>A shown node under <paramref name="parent"/>; a reused one is otherwise as its last user left it.</summary>
    public Node Spawn(Node? parent = null)
    {
        spares.RemoveAll(static spare => !spare.IsAlive);
        var node = spares.Count > 0 ? spares[^1] : create();
        spares.Remove(node);
        node.SetParent(parent);
        node.Active = true;
        return node;
    }

    public void Unspawn(Node node)
    {
        if (!node.IsAlive || spares.Contains(node))
        {
            return;
        }

        if (spares.Count >= capacity)
        {
            node.Destroy();
            return;
        }

        if (shelf is not { IsAlive: true })
        {
            shelf = new Node("Pool") { Active = false };
        }

        node.KillTweens();
        node.Active = false;
        node.SetParent(shelf);
        spares.Add(node);
    }
}
