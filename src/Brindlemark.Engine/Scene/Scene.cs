namespace Brindlemark.Engine;

/// <summary>The tree of all nodes. Loading a scene replaces every top node that is not <see cref="Node.Persistent"/>.</summary>
public sealed class Scene
{
    internal Scene()
    {
    }

    public static Scene Current => GameEngine.Current.Scene;

    public string Name { get; private set; } = "";

    /// <summary>The nameless parent of the top nodes.</summary>
    public Node Root { get; } = Node.CreateRoot();

    /// <summary>Destroys the present scene, then runs <paramref name="build"/> to make the next.</summary>
    public void Load(string name, Action build)
    {
        Clear(keepPersistent: true);
        Name = name;
        build();
    }

    /// <summary>Finds a node by its path from a top node, or else from the first node anywhere that has the path's first name.</summary>
    public Node? Find(string path) => Root.Find(path) ?? Root.FindDeep(path);

    public T? FindComponent<T>()
        where T : class => Root.GetInChildren<T>();

    internal void Clear(bool keepPersistent)
    {
        foreach (var node in Root.Children.Reverse().ToArray())
        {
            if (!(keepPersistent && node.Persistent))
            {
                node.Destroy();
            }
        }
    }
}
