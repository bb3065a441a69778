namespace Brindlemark.Game;

/// <summary>The two sheets that keep all input from the game: an invisible one, and one with a spinner for waits.</summary>
public sealed class MaskForm : Component
{
    private static readonly EngineLocal<MaskForm> Current = new();
    private static readonly Clip Spin = new Clip("spin", loop: true).Spin("", -360, 1.2f);

    private Node mask = null!;
    private Node buyingMask = null!;
    private bool forceShow;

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

    public void Show() => mask.Active = true;

    /// <summary>Shows the mask and pins it until <see cref="ForceHide"/>.</summary>
    public void ForceShow()
    {
        forceShow = true;
        Show();
    }

    public void Hide() => mask.Active &= forceShow;

    public void ForceHide()
    {
        forceShow = false;
        Hide();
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

    private Node Sheet(string name, Color color) => new Node(name, Node) { Active = false }.Stretch().Add(new Image { Color = color }).Node;
}
