/*
 * Shows one lottery card: a pressable back that covers a hidden face with the energy amount. A
 * press only hands the card to its owner, which then calls Turn on it and GreyOut on the others;
 * both calls disable the button.
 */
namespace Brindlemark.Game;

/// <summary>One card of the lottery.</summary>
public sealed class LifeLotteryItem(int energy, Action<LifeLotteryItem> picked) : Component
{
    private const float Width = 136;
    private const float Height = 157;
    private const float WindUpSeconds = 0.15f;
    private const float RevealSeconds = 0.35f;

    private GoodPicture face = null!;
    private Image back = null!;
    private Button button = null!;

    public int Energy => energy;

    public void GreyOut()
    {
        button.Interactable = false;
        back.Filter = SpriteFilter.GrayLight;
    }

    /// <summary>Turns the card over, and calls back as its face appears.</summary>
    public void Turn(Action revealed)
    {
        button.Interactable = false;
        // Drawn last among its siblings, so that the swelling back covers the neighbouring cards.
        Node.SetAsLastSibling();
        back.Node.ScaleTo(0.7f, WindUpSeconds).OnComplete(() =>
        {
            face.Node.Active = true;
            // The light bursts once the back has swollen and gone.
            back.Node.ScaleTo(1.5f, RevealSeconds).OnComplete(() => new Node("Burst", Node).Add(new ParticleEmitter(Particles.Sparks)));
            back.FadeTo(0, RevealSeconds).OnComplete(() => back.Shown(false));
            // Runs 0.15 s after Turn, while the back still needs 0.35 s to fade.
            revealed();
        });
    }

    protected override void OnCreate()
    {
        Node.Sized(Width, Height);
        face = new GoodPicture(Node, Width, Height, golden: true);
        face.Show(Kit.Sprite("icon_energy"), "+" + energy.ToText());
        face.Node.Active = false;
        back = Kit.Picture(Node, "lotteryIcon", "ui_lottery_card").Sized(Width, Height);
        back.RaycastTarget = true;
        button = Kit.Pressable(Node, () => picked(this));
        // Turn disables the button too, and the picked card must not look grey for it.
        button.GrayWhenDisabled = false;
    }
}
