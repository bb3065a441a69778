namespace Brindlemark.Game;

/// <summary>
/// Shows a copy of the energy or diamond counter above all dialogs while a gain flies to it and counts up. A form's
/// window always stays readable: where a copy would lie over a form's panel, title or buttons, all copies go under that
/// form, dimmed with what it covers.
/// </summary>
public sealed class UserResourceForm : Component
{
    private static readonly EngineLocal<UserResourceForm?> Registered = new();

    private readonly Dictionary<ItemType, (Node Copy, int Shows)> copies = [];
    private Canvas canvas = null!;
    private int frontOrder;
    private int dialogsOrder;

    public static UserResourceForm? Instance => Registered.Value is { IsAlive: true } form ? form : null;

    /// <summary>Makes the overlay in the dialogs' group, in front of all its forms.</summary>
    public static void Create(FormGroup dialogs)
    {
        var node = new Node(nameof(UserResourceForm), dialogs.Root);
        var canvas = node.Add(new Canvas { Order = ((dialogs.Depth + 1) * UGuiForm.GroupDepthFactor) - 1 });
        node.Add(new GroupAlpha { BlocksPointer = false });
        var form = node.Add<UserResourceForm>();
        (form.canvas, form.frontOrder, form.dialogsOrder) = (canvas, canvas.Order, dialogs.Depth * UGuiForm.GroupDepthFactor);
        Registered.Value = form;
    }

    /// <summary>
    /// The drawing order of the copies: in front of every dialog, or just behind the backmost dialog whose window they
    /// would cover. The main screen, which they copy, is always behind them.
    /// </summary>
    public int Order => canvas.Order;

    protected override void LateUpdate()
    {
        if (copies.Count == 0)
        {
            canvas.Order = frontOrder;
            return;
        }

        canvas.Order = FrontmostCovering() - 1;
    }

    /// <summary>The order of the frontmost dialog over a flying copy, or one above the front. Apart, so that a frame without copies allocates nothing.</summary>
    private int FrontmostCovering()
    {
        var shown = copies.Values.Select(each => Screen.BoundsOf(each.Copy)).ToList();
        var covered = FormManager.Current.OpenForms.OfType<UGuiForm>()
            .Where(form => form.Node.ActiveInHierarchy && form.Node.Require<Canvas>().Order is var order && order >= dialogsOrder && order < frontOrder)
            .Where(form => FormWindow.Parts(form).Any(window => shown.Exists(copy => copy.Overlaps(window))))
            .Select(form => form.Node.Require<Canvas>().Order)
            .DefaultIfEmpty(frontOrder + 1)
            .Min();
        return covered;
    }

    /// <summary>Overlapping flights share one copy, which stays until the last of them has ended.</summary>
    public void ShowResourceByType(ItemType itemType, Node res)
    {
        var (copy, shows) = copies.GetValueOrDefault(itemType);
        copies[itemType] = (copy ?? CopyOf(res), shows + 1);
    }

    public void HideResourceByType(ItemType itemType)
    {
        if (!copies.Remove(itemType, out var shown))
        {
            return;
        }

        if (shown.Shows > 1)
        {
            copies[itemType] = shown with { Shows = shown.Shows - 1 };
        }
        else
        {
            shown.Copy.Destroy();
        }
    }

    protected override void OnCreate()
    {
        GameEntry.Event.Subscribe<UpdateUserDiamondEventArgs>(e => ShowNumber(ItemType.Diamond, "numText", e.totalDiamond), this);
        GameEntry.Event.Subscribe<UpdateUserPowerEventArgs>(e => ShowNumber(ItemType.Life, "layout/numText", e.CurPower), this);
    }

    private Node CopyOf(Node counter)
    {
        var copy = counter.Clone(Node);
        copy.Position = counter.Position;
        copy.LocalScale = counter.Parent?.LocalScale ?? Vector3.One;
        copy.Active = true;
        return copy;
    }

    private void ShowNumber(ItemType itemType, string path, int number) =>
        copies.GetValueOrDefault(itemType).Copy?.Find(path)?.Get<Label>()?.Text = number.ToText();
}
