/*
 * Lays out a form for one pack and leaves the pack, the texts and the taking to the subclass.
 * BuildOffer has to run first, from the subclass's Build, because ShowPack and CountDown use the
 * nodes it creates. Those two are then called on opening, when the pack and its time left are
 * known.
 */
namespace Brindlemark.Game;

/// <summary>The layout of an offer of one pack: a scene with its contents, a countdown and the button that takes it.</summary>
public abstract class SinglePackForm : UGuiForm
{
    private const float ShowpieceSize = 168;

    private Node mainRow = null!;
    private Node extraRow = null!;
    private Label time = null!;

    protected Label Badge { get; private set; } = null!;

    protected void BuildOffer(int title, int description, string backdrop, string portrait, Action take)
    {
        var panel = Kit.Dialog(Node, 800, 600, title, Close).Node.At(90, -14);
        var scene = Kit.Picture(panel, "GiftItem", backdrop).At(0, 62).Node;
        var contents = Kit.Row(scene, "Contents", spacing: 28).At(0, -12);
        mainRow = Kit.Row(contents, "RewardContentSpecial", spacing: 36);
        extraRow = Kit.Column(contents, "RewardContent", spacing: 8);
        Badge = ActivityKit.SaleBadge(scene, 120);
        // The parent is moved rather than the label, so that the whole badge goes along with its
        // text.
        Badge.Node.Parent!.At(Anchor.TopLeft, 40, -36);
        time = ActivityKit.Clock(scene);
        time.Node.Parent!.At(Anchor.Bottom, 0, 2);
        Kit.Body(panel, "Describe", description, 22).Sized(700, 56).At(Anchor.Bottom, 0, 144);
        Kit.Button(panel, "Take", TextId.OfferTake, ButtonStyle.Confirm, take, 280).At(Anchor.Bottom, 0, 76);
        Kit.Portrait(Node, portrait, 440);
    }

    protected void ShowPack(OfferRecord? offer, int showpieces)
    {
        ActivityKit.ShowPack(offer, showpieces, mainRow, extraRow, ShowpieceSize);
        // Hidden when the showpieces already cover the contents: with 2 showpieces, a pack of 2
        // hides this row and a pack of 3 shows it. Without an offer the comparison is false, which
        // hides it as well.
        extraRow.Active = offer?.Content.Count > showpieces;
    }

    /// <summary>
    /// The function is asked again at every tick, so the display follows changes to the finish
    /// time. Fractions of a second are cut off.
    /// </summary>
    protected void CountDown(Func<TimeSpan> timeLeft) => UntilClosed(
        ReactiveUtils.Interval(1, () => time.Text = Utils.TimeSecondsFormatHmsMore((long)timeLeft().TotalSeconds), firstCall: true));
}
