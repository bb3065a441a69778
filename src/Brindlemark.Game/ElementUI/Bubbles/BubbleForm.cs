namespace Brindlemark.Game;

/// <summary>The overlay that a form opens beside itself to collect the board elements it grants.</summary>
public sealed class BubbleForm : UGuiForm
{
    private BubbleCollector bubble = null!;

    protected override void Build()
    {
        PlayShowAudio = false;
        bubble = BubbleCollector.Create(Node);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var opener = (BubbleFormParams)userData!;
        bubble.At(Anchor.BottomRight, -BubbleCollector.Diameter * 0.6f, BubbleCollector.Diameter * 0.6f).Target = opener.Target;
        bubble.Open(opener.FormId);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        bubble.Close(isShutdown);
    }
}
