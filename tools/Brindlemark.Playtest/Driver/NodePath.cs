/*
 * Resolves the slash-separated paths by which the driver looks up nodes: ActiveDescendants lists
 * the candidates, and Matches tests one of them against a path.
 */
namespace Brindlemark.Playtest;

/// <summary>Short paths for scripts and tests: "SettingForm/Close" is any node "Close" somewhere under a "SettingForm".</summary>
public static class NodePath
{
    private const string CopySuffix = "(Clone)";

    public static bool Matches(Node node, string path)
    {
        if (!IsNamed(node, path.AsSpan(path.LastIndexOf('/') + 1)))
        {
            return false;
        }

        // The nearest parent's name is on top, so the walk upwards uses the names from right to
        // left and passes over ancestors that do not match: "A/C" finds C in A/B/C. Without a
        // slash the stack is empty and the node's own name decides.
        var names = new Stack<string>(path.Split('/')[..^1]);
        for (var ancestor = node.Parent; ancestor is not null && names.Count > 0; ancestor = ancestor.Parent)
        {
            if (IsNamed(ancestor, names.Peek()))
            {
                names.Pop();
            }
        }

        return names.Count == 0;
    }

    /// <summary>The active nodes under a node, each before its children.</summary>
    public static List<Node> ActiveDescendants(this Node root)
    {
        var nodes = new List<Node>();
        Collect(root);
        return nodes;

        void Collect(Node parent)
        {
            foreach (var child in parent.ChildSpan)
            {
                // An inactive child is left out together with everything below it.
                if (child.Active)
                {
                    nodes.Add(child);
                    Collect(child);
                }
            }
        }
    }

    /// <summary>
    /// A mere prefix is not enough: "Close" accepts "Close" and "Close(Clone)" but not
    /// "CloseButton".
    /// </summary>
    private static bool IsNamed(Node node, ReadOnlySpan<char> name) =>
        node.Name.AsSpan().StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or CopySuffix;
}
