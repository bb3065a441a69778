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

    /// <summary>A step to the left that is just enough to leave the book and the shop at the foot of the screen free.</summary>
    private const float Nudge = 30;

    /// <summary>Centres the box and the portrait beside it as one.</summary>
    private const float PortraitRoom = 70;

    private const float PortraitWidth = PortraitHeight * 400 / 480;

    /// <summary>How far the portrait stands left of the box, from the box's corner to the portrait's middle.</summary>
    private const float PortraitShift = -50;

    /// <summary>At the top of the window the box stands low enough for the portrait's head, which rises above it.</summary>
    private const float TopMargin = PortraitHeight - Height;

    /// <summary>Raised, the box and the portrait's foot stand above the row of round buttons at the foot of the main screen.</summary>
    private const float RaisedMargin = 150;

    private static readonly Clip Nod = new Clip("nod", loop: true).Y("Arrow", (0, 4), (0.4f, -4), (0.8f, 4));

    private Node panel = null!;
    private Label text = null!;
    private Node next = null!;
    private float shownFor;

    public bool IsShown => Node.Active;

    /// <summary>
    /// Shows the words at the bottom of the window, or else at its top, where they cover nothing that is to be kept in sight:
    /// words that speak of a form must leave in sight what the player is to press next. Where no place leaves all of it, the
    /// last of the sets gives way first.
    /// </summary>
    /// <param name="focus">The point in form space that must stay in sight.</param>
    /// <param name="keepInSight">Sets of rectangles of form space, the most important first.</param>
    public void Show(int textId, Vector2 focus, params IReadOnlyCollection<Rect>[] keepInSight)
    {
        text.SetLocalizationText(textId);
        PlaceArrow(LanguageManager.Instance.IsRightToLeft);
        var places = Places(focus).ToList();
        var place = Enumerable.Range(0, keepInSight.Length + 1)
            .Select(kept => places.Find(place => keepInSight.Take(keepInSight.Length - kept).All(set => IsClearOf(place, set))))
            .First(found => found is not null)!;
        var (anchor, y) = place.Level switch
        {
            Level.Top => (Anchor.Top, -TopMargin - (Height / 2)),
            Level.Raised => (Anchor.Bottom, RaisedMargin + (Height / 2)),
            _ => (Anchor.Bottom, Margin + (Height / 2)),
        };
        panel.At(anchor, place.X, y);
        shownFor = 0;
        Node.Active = true;
    }

    /// <summary>The box and the portrait as they stand at a place, in form space.</summary>
    private static (Rect Box, Rect Portrait) BoundsAt(Place place)
    {
        var half = Screen.FormSize.Y / 2;
        var middle = place.Level switch
        {
            Level.Top => half - TopMargin - (Height / 2),
            Level.Raised => -half + RaisedMargin + (Height / 2),
            _ => -half + Margin + (Height / 2),
        };
        var box = Rect.Around(new Vector2(place.X, middle), new Vector2(Width, Height));
        return (box, new Rect(box.X + PortraitShift - (PortraitWidth / 2), box.Y - Margin, PortraitWidth, PortraitHeight));
    }

    /// <summary>
    /// The places to try, best first: at the bottom, beside a low hole, as ever; then the other sides; then as much raised,
    /// above the buttons at the foot of the screen; then the top.
    /// </summary>
    private static IEnumerable<Place> Places(Vector2 focus)
    {
        var aside = focus.Y < LowHole ? -Math.Sign(focus.X) * Sidestep : 0;
        float[] asides = [aside, .. new[] { 0, -Nudge, -Sidestep, Sidestep }.Where(other => other != aside)];
        return new[] { Level.Bottom, Level.Raised, Level.Top }.SelectMany(level => asides.Select(x => new Place(level, PortraitRoom + x)));
    }

    private static bool IsClearOf(Place place, IReadOnlyCollection<Rect> rectangles)
    {
        var (box, portrait) = BoundsAt(place);
        return !rectangles.Any(rectangle => box.Overlaps(rectangle) || portrait.Overlaps(rectangle));
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate()
    {
        Kit.Dim(Node, Answer, "Button").Node.Require<Image>().Color = Color.Clear;
        panel = Kit.PopsIn(Kit.Picture(Node, "TextPanel", "ui_speech").Sized(Width, Height).Node);
        var portrait = Kit.Picture(panel, "Portrait", "portrait_charles").Sized(PortraitWidth, PortraitHeight);
        portrait.Node.Pivot = Anchor.Bottom;
        portrait.At(Anchor.BottomLeft, PortraitShift, -Margin);

        var plate = Kit.Picture(panel, "Speaker", "ui_button_blue").Sized(160, 52).At(Anchor.TopLeft, 160, 0).Node;
        Kit.Heading(plate, "Name", TextId.GuideSpeaker, 22).Stretch(12, 12, 12, 4).OutlineColor = Palette.WaterLine;
        text = Kit.Body(panel, "Text", fontSize: 25).Aligned(Align.Left);

        next = new Node("Next", panel);
        Kit.Picture(next, "Arrow", "ui_arrow").Sized(33, 39);
        next.Add(Animator.Autoplay(Nod));
        PlaceArrow(rightToLeft: false);
    }

    /// <summary>
    /// The arrow stands where the words end: at the right, or at the left of a language read from the right, whose lines begin
    /// at the right. There it keeps clear of the portrait, which reaches into the box.
    /// </summary>
    private void PlaceArrow(bool rightToLeft)
    {
        if (rightToLeft)
        {
            text.Node.Stretch(120, 22, 40, 28);
            next.At(Anchor.BottomLeft, 96, 54);
        }
        else
        {
            text.Node.Stretch(84, 22, 64, 28);
            next.At(Anchor.BottomRight, -40, 54);
        }
    }

    protected override void Update() => shownFor += Time.DeltaTime;

    private enum Level
    {
        Bottom,
        Raised,
        Top,
    }

    /// <summary>Where the box stands: at the bottom, raised or at the top of the window, with its middle this far right of the window's.</summary>
    private sealed record Place(Level Level, float X);

    private void Answer()
    {
        if (shownFor >= DeafSeconds)
        {
            answered();
        }
    }
}
