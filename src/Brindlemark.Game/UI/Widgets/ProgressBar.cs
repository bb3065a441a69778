namespace Brindlemark.Game;

/// <summary>A bar with a caption of the caller's choice.</summary>
public sealed class ProgressBar(FillBar bar) : Component
{
    public static ProgressBar Create(Node parent, string name, float width)
    {
        var bar = Kit.Bar(parent, name, width);
        return bar.Node.Add(new ProgressBar(bar));
    }

    public void SetProgress(float progress, string tips) => (bar.Value, bar.Label.Text) = (progress, tips);
}
