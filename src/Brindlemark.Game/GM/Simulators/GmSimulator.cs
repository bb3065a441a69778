namespace Brindlemark.Game;

/// <summary>A designers' calculator: input fields on the left, and the outcome of a hundred runs on the right.</summary>
public abstract class GmSimulator(string title) : Component
{
    public const int Runs = 100;

    private const float FieldWidth = 340;

    private Node inputs = null!;
    private Label resultText = null!;

    /// <summary>Adds the fields with <see cref="AddField"/>.</summary>
    protected abstract void BuildInputs();

    /// <summary>The result text, or null when an input cannot be used.</summary>
    protected abstract string? Calculate();

    protected TextInput AddField(string name, string caption, string placeholder = "")
    {
        GmKit.Text(inputs, name + "Caption", FieldWidth).Text = caption;
        return GmKit.Field(inputs, name, FieldWidth, placeholder);
    }

    protected override void OnCreate()
    {
        var panel = Kit.Dialog(Node, 1140, 620, title, () => Node.Active = false).Node;
        inputs = GmKit.Column(panel, "Inputs", -350, -70);
        BuildInputs();
        Kit.Button(panel, "Calculate", "Calculate", ButtonStyle.Confirm, ShowResult).At(Anchor.Bottom, -350, 84);

        var results = Kit.Scroller(Kit.Well(panel, "Results", 680, 500).At(184, -14), "Scroll", 664, 484);
        resultText = Kit.Body(results.Content, "ResultText", fontSize: 16).Sized(640, 0).Aligned(Align.TopLeft);
        (resultText.RichText, resultText.ShrinkToFit) = (false, false);
        resultText.Node.Add(new ContentFitter { FitWidth = false, FitHeight = true });
    }

    private void ShowResult()
    {
        if (Calculate() is { } result)
        {
            resultText.Text = result;
            Layout.Rebuild(resultText.Node.Parent!);
        }
    }
}
