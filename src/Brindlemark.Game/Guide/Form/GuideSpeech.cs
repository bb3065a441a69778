namespace Brindlemark.Game;

/// <summary>The butler's few words on a step. A click anywhere answers them.</summary>
public sealed class GuideSpeech(Action answered) : Component
{
    private const float Width = 740;
    private const float Height = 150;
    private const float PortraitHeight = 270;
    private const float Margin = 26;

    /// <summary>The words are safe from the second half of a double click for this long.</summary>
    private const float DeafSeconds = 0.3f;

    /// <summary>The box moves aside for a hole that lies this far below the middle of the window.</summary>
    private const float LowHole = -120;

    private const float Sidestep = 120;

    /// <summary>Centres the box and the portrait beside it as one.</summary>
    private const float PortraitRoom = 70;

    private static readonly Clip Nod = new Clip("nod", loop: true).Y("Arrow", (0, 4), (0.4f, -4), (0.8f, 4));

    private Node panel = null!;
    private Label text = null!;
    private float shownFor;

    public bool IsShown => Node.Active;

    /// <param name="focus">The point in form space that must stay in sight.</param>
    public void Show(int textId, Vector2 focus)
    {
        text.SetLocalizationText(textId);
        var aside = focus.Y < LowHole ? -Math.Sign(focus.X) * Sidestep : 0;
        panel.At(Anchor.Bottom, PortraitRoom + aside, Margin + Height / 2);
        shownFor = 0;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate()
    {
        Kit.Dim(Node, Answer, "Button").Node.Require<Image>().Color = Color.Clear;
        panel = Kit.PopsIn(Kit.Picture(Node, "TextPanel", "ui_speech").Sized(Width, Height).Node);
        var portrait = Kit.Picture(panel, "Portrait", "portrait_charles").Sized(PortraitHeight * 400 / 480, PortraitHeight);
        portrait.Node.Pivot = Anchor.Bottom;
        portrait.At(Anchor.BottomLeft, -50, -Margin);

        var plate = Kit.Picture(panel, "Speaker", "ui_button_blue").Sized(160, 52).At(Anchor.TopLeft, 160, 0).Node;
        Kit.Heading(plate, "Name", TextId.GuideSpeaker, 22).Stretch(12, 12, 12, 4).OutlineColor = Palette.WaterLine;
        text = Kit.Body(panel, "Text", fontSize: 25).Stretch(84, 22, 64, 28).Aligned(Align.Left);

        var next = new Node("Next", panel).At(Anchor.BottomRight, -40, 54);
        Kit.Picture(next, "Arrow", "ui_arrow").Sized(33, 39);
        next.Add(Animator.Autoplay(Nod));
    }

    protected override void Update() => shownFor += Time.DeltaTime;

    private void Answer()
    {
        if (shownFor >= DeafSeconds)
        {
            answered();
        }
    }
}
