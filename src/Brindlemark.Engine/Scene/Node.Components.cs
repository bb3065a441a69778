namespace Brindlemark.Engine;

public sealed partial class Node
{
    // Replaced, never changed in place, so that hooks may add and remove components during a loop.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; its creation and enable hooks run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"This {component.GetType().Name} already belongs to '{component.Node.Path}'.");
        }

        components = [.. components, component];
        component.Attach(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get"/>, for a component that has to exist.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? parent?.GetInParent<T>();

    /// <summary>The first such component on this node or beneath it, hidden nodes included.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>Every such component on this node and beneath it, hidden nodes included, in tree order.</summary>
    public List<T> GetAllInChildren<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>
    /// Copies this node and all beneath it. Fields that point into the subtree point into the copy; event handlers are
    /// not copied.
    /// </summary>
    public Node Clone(Node? newParent = null) => NodeCloner.Clone(this, newParent);

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    private void Collect<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.Collect(found);
        }
    }
}
