namespace Brindlemark.Game;

/// <summary>Finds widgets by the paths in tutorial data, which mean the shown ones where names repeat.</summary>
public static class ShownPath
{
    /// <summary>The first name may be anywhere in the scene; each further one is a child of the one before.</summary>
    public static Node? Find(string path) => Search(Scene.Current.Root, path.Split('/'));

    private static Node? Search(Node parent, string[] names) => Walk(parent, names)
        ?? parent.Children.Where(child => child.Active).Select(child => Search(child, names)).FirstOrDefault(found => found is not null);

    private static Node? Walk(Node start, string[] names) =>
        names.Aggregate<string, Node?>(start, (node, name) => node?.Children.FirstOrDefault(child => child.Active && child.Name == name));
}
