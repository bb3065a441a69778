namespace Brindlemark.Engine;

/// <summary>A layout function as an asset: each call builds a fresh subtree.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>The template of that name, which has to exist.</summary>
    public static Template Named(string name) =>
        AssetCatalog.Current.Find<Template>(name) ?? throw new InvalidOperationException($"There is no template '{name}'.");

    /// <summary>Builds a copy, named after the template with "(Clone)" behind it.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        node.Name = name + "(Clone)";
        if (parent is not null)
        {
            node.SetParent(parent);
        }

        return node;
    }

    /// <summary>Builds a copy at a world position.</summary>
    public Node Instantiate(Vector3 position, Node? parent = null)
    {
        var node = Instantiate(parent);
        node.Position = position;
        return node;
    }
}
