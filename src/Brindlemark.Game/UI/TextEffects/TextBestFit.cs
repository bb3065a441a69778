namespace Brindlemark.Game;

/// <summary>Lets the <see cref="ContentFitter"/> on its node widen a text box up to a limit. A box once capped stays capped.</summary>
public sealed class TextBestFit : Component
{
    public int maxWidth { get; set; } = 280;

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
}
