/*
 * Shows the user data as text and runs one tween sequence per opening, whose end closes the form.
 * OnClose stops that sequence when the form goes earlier.
 */
namespace Brindlemark.Game;

/// <summary>A line of text on a dark strip that rises, fades and closes its form. It never takes a press.</summary>
public abstract class FloatingTextForm : UGuiForm
{
    private const float Rise = 40;
    private const float Lifetime = 1.8f;
    private const float FadeOutTime = 0.4f;

    private GroupAlpha strip = null!;
    private Label text = null!;
    private Tween? animSequence;

    protected override void Build()
    {
        var node = Kit.Picture(Node, "Image", "ui_tip").Node;
        node.Add(new HorizontalLayout { Padding = new Padding(32, 14), FitWidth = true, FitHeight = true });
        strip = node.Add<GroupAlpha>();
        text = Kit.Heading(node, "Text");
        text.Node.Add(new ContentFitter { FitHeight = true, MaxWidth = 900 });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        text.Text = userData?.ToString() ?? "";
        strip.At(0, -Rise).Alpha = 0;
        // The strip moves from -40 to 40 over 1.8 seconds. It fades in until 0.2, stays opaque
        // until 1.4 and is gone at 1.8, when Close is called.
        animSequence = Tween.Sequence(Node)
            .Insert(0, strip.Node.MoveLocalYTo(Rise, Lifetime))
            .Insert(0, strip.FadeTo(1, 0.2f))
            .Insert(Lifetime - FadeOutTime, strip.FadeTo(0, FadeOutTime))
            .OnComplete(Close);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A sequence left running could close the form's next opening.
        animSequence?.Kill();
        base.OnClose(isShutdown, userData);
    }
}
