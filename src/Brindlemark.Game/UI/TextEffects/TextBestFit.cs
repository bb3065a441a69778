namespace Brindlemark.Game;

/// <summary>Lets the <see cref="ContentFitter"/> on its node widen a text box up to a limit. A box once capped stays capped.</summary>
public sealed class TextBestFit : Component
{
    public int maxWidth { get; set; } = 280;

    /// <summary>Lets a fitter size the label's box to its text, up to <paramref name="maxWidth"/>; by default, as wide as the box is now.</summary>
    public static TextBestFit On(Label label, int? maxWidth = null)
    {
        var fit = label.Node.GetOrAdd<TextBestFit>();
        fit.maxWidth = maxWidth ?? (int)label.Node.Size.X;
        label.Node.GetOrAdd<ContentFitter>();
        return fit;
    }

    /// <summary>Call it after the text has been laid out.</summary>
    public void Reset()
    {
        var capped = Node.Size.X >= maxWidth;
        Node.GetOrAdd<ContentFitter>().Enabled = !capped;
        if (capped)
        {
            Node.Sized(maxWidth, Node.Size.Y);
        }
    }

    /// <summary>Lays out the text's parent at once, and then caps the text.</summary>
    public void Refit()
    {
        if (Node.Parent is { } parent)
        {
            Layout.Rebuild(parent);
        }

        Reset();
    }
}
