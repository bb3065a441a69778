namespace Brindlemark.Playtest;

/// <summary>Lists what is on the screen: each node's path, its rectangle in window pixels (x, y, width, height) and its text.</summary>
internal static class SceneTree
{
    public static void Write(Node root, TextWriter output)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var node in root.ActiveDescendants())
        {
            var bounds = Screen.BoundsOf(node);
            if (bounds is { Width: > 0, Height: > 0 } && bounds.Overlaps(window))
            {
                var text = node.Get<Label>() is { } label ? $" \"{label.Text.ReplaceLineEndings(" ")}\"" : "";
                output.WriteLine($"{node.Path} [{bounds.X:0} {Screen.Height - bounds.YMax:0} {bounds.Width:0} {bounds.Height:0}]{text}");
            }
        }
    }
}
