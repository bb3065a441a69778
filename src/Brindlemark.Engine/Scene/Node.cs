using System.Runtime.InteropServices;

namespace Brindlemark.Engine;

/// <summary>A named object of the scene tree: a transform, a rectangle, children and components.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly bool isRoot;
    private Node? parent;
    private bool active = true;

    /// <summary>Makes a node under <paramref name="parent"/>, or at the top of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Link(parent ?? Scene.Current.Root);
    }

    private Node()
    {
        Name = "";
        isRoot = true;
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    /// <summary>The parent; none for a top node and for a destroyed one.</summary>
    public Node? Parent => parent is { isRoot: false } ? parent : null;

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children, for loops that run every frame and do not change the tree.</summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    public bool IsAlive { get; private set; } = true;

    /// <summary>A top node with this flag survives the load of another scene.</summary>
    public bool Persistent { get; set; }

    /// <summary>The node's own switch; it is shown only when its ancestors' are on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                parent?.ChildrenVersion += 1;
                RefreshActivity();
            }
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Rises whenever a child comes, goes, moves in the order, or is shown or hidden.</summary>
    public int ChildrenVersion { get; private set; }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is not null)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.ChildrenVersion++;
            }
        }
    }

    /// <summary>The names from the top node down to this one, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under another, as its last child; by default its local transform stays as it is.</summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (!IsAlive)
        {
            return;
        }

        if (newParent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");
        }

        var (position, scale, rotation) = keepWorldPosition ? (Position, WorldScale, WorldRotation) : default;
        Unlink();
        Link(newParent ?? Scene.Current.Root);
        if (keepWorldPosition)
        {
            SetWorldTransform(position, scale, rotation);
        }
    }

    /// <summary>Adopts the given nodes in order and returns this one, so that a layout reads as a tree.</summary>
    public Node With(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
        {
            node?.SetParent(this);
        }

        return this;
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>Finds a descendant, hidden or not, by its names joined by '/'.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find"/>, but the path may begin at any depth.</summary>
    public Node? FindDeep(ReadOnlySpan<char> path)
    {
        var found = Find(path);
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindDeep(path);
        }

        return found;
    }

    /// <summary>Like <see cref="Find"/>, for a descendant that has to exist.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>
    /// Destroys the node and all beneath it, now or after a delay. It leaves its parent at once, its tweens and routines
    /// stop, and its fields stay readable.
    /// </summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
        {
            Scheduler.After(delay, () => Destroy(), this);
        }
        else if (IsAlive)
        {
            var (position, scale, rotation) = (Position, WorldScale, WorldRotation);
            Unlink();
            SetWorldTransform(position, scale, rotation);
            MarkDead();
            TearDown();
        }
    }

    public void DestroyChildren()
    {
        while (IsAlive && children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new();

    private void Link(Node newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        newParent.ChildrenVersion++;
        InvalidateWorld();
        if (newParent.IsAlive)
        {
            RefreshActivity();
        }
        else
        {
            MarkDead();
            TearDown();
        }
    }

    private void Unlink()
    {
        if (parent is not null)
        {
            parent.children.RemoveAt(parent.children.LastIndexOf(this));
            parent.ChildrenVersion++;
            parent = null;
            InvalidateWorld();
        }
    }

    private void RefreshActivity()
    {
        var shown = active && IsAlive && parent is { ActiveInHierarchy: true };
        if (shown == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shown;
        foreach (var component in components)
        {
            if (!ActiveInHierarchy)
            {
                component.StopRoutines();
            }

            component.RefreshActivity();
        }

        // A hook may add, remove or reorder children; go round again until the list has held still.
        int version;
        do
        {
            version = ChildrenVersion;
            for (var i = 0; i < children.Count; i++)
            {
                children[i].RefreshActivity();
            }
        }
        while (version != ChildrenVersion);
    }

    private void MarkDead()
    {
        IsAlive = ActiveInHierarchy = false;
        foreach (var child in children)
        {
            child.MarkDead();
        }
    }

    private void TearDown()
    {
        foreach (var component in components)
        {
            component.TearDown();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].TearDown();
        }
    }
}
