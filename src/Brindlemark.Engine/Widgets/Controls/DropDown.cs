/*
 * Keeps a chosen index and shows its text in a label made in OnCreate. A click builds a screen
 * canvas of its own that holds a list of the options, and picking a row closes it and sets Value.
 * Both Value and Options go through Select, which keeps the index in range, but only Value raises
 * Changed.
 */
namespace Brindlemark.Engine;

/// <summary>Shows one of its options and opens the list of all when clicked. Give its node an image for a background.</summary>
public sealed class DropDown : Control
{
    private const float RowHeight = 34;
    private const int MostRows = 9;
    private const int PopupOrder = 1_000_000;

    private Label caption = null!;
    private Node? popup;
    private int chosen;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Select(chosen);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            Select(value);
            // Compared after clamping: with three options and the last one chosen, setting 9
            // raises nothing.
            if (chosen != before)
            {
                Changed?.Invoke(chosen);
            }
        }
    }

    public string SelectedText => chosen < Options.Count ? Options[chosen] : "";

    public bool IsOpen => popup is not null;

    public override void OnPointerClick(Finger finger)
    {
        if (Interactable && Options.Count > 0)
        {
            Open();
        }
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    protected override void OnCreate()
    {
        caption ??= new Node("Label", Node).Stretch(10, 2, 10, 2).Add(Label.Body());
        Select(chosen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The popup is a top node, not a child, so it has to be closed here.
        Close();
    }

    private void Select(int index)
    {
        // Zero is applied last, so an empty list, whose upper limit is -1, gives 0. SelectedText
        // then returns an empty string.
        chosen = Math.Max(0, Math.Min(index, Options.Count - 1));
        caption?.Text = SelectedText;
    }

    private void Open()
    {
        Close();
        popup = Canvas.CreateScreen("DropDownList", PopupOrder).Node;
        // This button covers the whole screen, so a click beside the list closes it.
        popup.Add(new Button(Close) { Feedback = false });

        var field = Screen.BoundsOf(Node);
        var (low, high) = (Screen.ScreenToForm(field.Min), Screen.ScreenToForm(field.Max));
        // Three options make a list 102 high; twenty stop at nine rows, 306, and the rest is
        // reached by scrolling.
        var height = Math.Min(Options.Count, MostRows) * RowHeight;
        // The list opens downwards unless it would cross the bottom edge of the form, and above
        // the field otherwise.
        var fitsBelow = low.Y - height > -Screen.FormSize.Y / 2;
        var y = fitsBelow ? low.Y - (height / 2) : high.Y + (height / 2);
        var frame = new Node("List", popup).Sized(high.X - low.X, height).At((low.X + high.X) / 2, y);
        frame.Add(new Image { Color = Color.Hex(0xFFFCF0) });
        var list = frame.Add<ListView>();
        list.Bind(Options.Count, index => ShowRow(list.Take("Option", () => BuildRow(frame.Size.X)), index));
        list.ScrollToItem(chosen);
    }

    private static Node BuildRow(float width)
    {
        var row = new Node("Option").Sized(width, RowHeight);
        row.Add<Image>();
        row.Add<Button>();
        new Node("Label", row).Stretch(10, 2, 10, 2).Add(Label.Body());
        return row;
    }

    private Node ShowRow(Node row, int index)
    {
        row.GetInChildren<Label>()!.Text = Options[index];
        row.Require<Image>().Color = index == chosen ? Color.Hex(0xEBCB9B) : Color.Clear;
        // Rows are reused, so the listener for the previous index must be replaced, not added to.
        row.Require<Button>().SetClick(() =>
        {
            // Closed first, so a listener of Changed already finds the list shut.
            Close();
            Value = index;
        });
        return row;
    }
}
