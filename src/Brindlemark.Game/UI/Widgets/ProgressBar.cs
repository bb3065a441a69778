namespace Brindlemark.Game;

/// <summary>A bar with a caption of the caller's choice.</summary>
public sealed class ProgressBar(FillBar bar) : Component
{
    public static ProgressBar Create(Node parent, string name, float width, string fill = "ui_bar_green")
    {
        var bar = Kit.Bar(parent, name, width, fill);
        return bar.Node.Add(new ProgressBar(bar));
    }

    public void SetProgress(float progress, string tips) => (bar.Value, bar.Label.Text) = (progress, tips);
}
