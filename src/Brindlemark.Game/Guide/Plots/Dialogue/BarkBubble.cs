/*
 * Builds a separate screen for each remark, lets BarkFollow hold the bubble over the speaker's
 * face, and destroys the screen once it has faded. A speaker without a Role gets no bubble.
 */
namespace Brindlemark.Game;

/// <summary>The speech bubble that stands over a character for a moment.</summary>
public static class BarkBubble
{
    public const float Seconds = 2;

    private const float WidestText = 300;
    private const float Margin = 24;
    private const float Height = 76;
    private const float FadeSeconds = 0.2f;

    public static void Show(Subtitle subtitle)
    {
        if (subtitle.Speaker?.Get<Role>() is not { } role)
        {
            return;
        }

        var screen = Canvas.CreateScreen(nameof(BarkBubble), PlotScene.BarkOrder).Node;
        var tip = new Node("Tip", screen);
        var box = Kit.Picture(tip, "Box", "ui_speech").Node.At(0, (Height / 2) + 18);
        var label = Kit.Name(box, "Text", subtitle.Text, 22).Stretch(Margin, 10, Margin, 10);
        // A text 120 wide gives a box of 120 + 48 + 2 = 170; from 300 on the box stays at 350.
        box.Sized(Math.Clamp(label.PreferredWidth, Margin, WidestText) + (2 * Margin) + 2, Height);
        var tail = Kit.Picture(box, "Tail", "ui_speech_tail").Node;
        tail.At(Anchor.Bottom, 0, -6);
        Kit.PopsIn(tip);
        screen.Add(new BarkFollow { m_target = role.Face, m_ui = tip, roleHeight = 0.1f, roleWidth = 0 });
        // The fade starts after 1.8 seconds, so that it ends at 2.
        screen.Add<GroupAlpha>().FadeTo(0, FadeSeconds).SetDelay(Seconds - FadeSeconds).OnComplete(() => screen.Destroy());
    }
}
