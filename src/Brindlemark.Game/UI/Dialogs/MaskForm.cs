namespace Brindlemark.Game;

/// <summary>
/// The two sheets that keep all input from the game: an invisible one, and one with a spinner for waits. The invisible one stands
/// while anyone holds it, so that one wait that ends cannot lift it from under another that is still running.
/// </summary>
public sealed class MaskForm : Component
{
    private static readonly EngineLocal<MaskForm> Current = new();
    private static readonly Clip Spin = new Clip("spin", loop: true).Spin("", -360, 1.2f);

    private Node mask = null!;
    private Node buyingMask = null!;
    private readonly HashSet<Hold> holds = [];

    public static MaskForm Instance => Current.Value;

    /// <summary>The instance, once it has been made.</summary>
    public static MaskForm? Existing => Current.Value;

    public bool IsShown => mask.Active;

    public bool IsLoadingMaskShown => buyingMask.Active;

    /// <summary>Makes the one instance, in front of all forms of a group.</summary>
    public static void Create(FormGroup group)
    {
        var node = new Node(nameof(MaskForm), group.Root).Stretch();
        node.Add(new Canvas { Order = (group.Depth + 1) * UGuiForm.GroupDepthFactor - 1 });
        Current.Value = node.Add<MaskForm>();
    }

    /// <summary>Puts the mask up until the returned handle is disposed (once is enough, twice does no harm).</summary>
    public IDisposable Show()
    {
        var hold = new Hold(this);
        holds.Add(hold);
        Refresh();
        return hold;
    }

    public void ShowLoadingMask()
    {
        if (buyingMask.Children.Count == 0)
        {
            Kit.Icon(buyingMask, "Spinner", "icon_refresh", 88).Node.Add(Animator.Autoplay(Spin));
        }

        buyingMask.Active = true;
    }

    public void HideLoadingMask() => buyingMask.Active = false;

    protected override void OnCreate()
    {
        mask = Sheet("Mask", Color.Clear);
        buyingMask = Sheet("BuyingMask", Palette.Dim.WithAlpha(0.45f));
    }

    private void Refresh() => mask.Active = holds.Count > 0;

    private void Release(Hold hold)
    {
        if (holds.Remove(hold))
        {
            Refresh();
        }
    }

    private Node Sheet(string name, Color color) => new Node(name, Node) { Active = false }.Stretch().Add(new Image { Color = color }).Node;

    private sealed class Hold(MaskForm owner) : IDisposable
    {



        public void Dispose() => owner.Release(this);
    }
}
