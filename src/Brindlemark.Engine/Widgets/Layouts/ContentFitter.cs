namespace Brindlemark.Engine;

/// <summary>Sizes its node to the text of the <see cref="Label"/> on it.</summary>
public sealed class ContentFitter : Layout
{
    public bool FitWidth { get; set; } = true;

    public bool FitHeight { get; set; }

    /// <summary>Beyond this the text wraps or shrinks.</summary>
    public float MaxWidth { get; set; } = float.MaxValue;

    protected override void Arrange()
    {
        if (Node.Get<Label>() is not { } label)
        {
            return;
        }

        if (FitWidth)
        {
            Node.Size = Node.Size with { X = Math.Min(label.PreferredWidth + 1, MaxWidth) };
        }

        if (FitHeight)
        {
            Node.Size = Node.Size with { Y = label.PreferredHeight };
        }
    }

    protected override int HashInputs()
    {
        var label = Node.Get<Label>();
        return HashCode.Combine(label?.Text, label?.FontSize, Node.Size, FitWidth, FitHeight, MaxWidth);
    }
}
