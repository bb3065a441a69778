/*
 * Edits one line of text through the focus, text and key callbacks of its control. Typing, keys
 * and the Text property all end in Edit, which stores content and cursor together, restarts the
 * blink, redraws through Show and raises Changed only if the text differs. The cursor is an index
 * into the string's chars, and the caret image is placed by measuring the text before it.
 */
using System.Globalization;

namespace Brindlemark.Engine;

/// <summary>A one-line text field. It makes its own label and caret; give its node an image for a background.</summary>
public sealed class TextInput : Control
{
    private const float Margin = 12;
    private const float BlinkSeconds = 0.5f;

    private Label label = null!;
    private Image caretImage = null!;
    private string content = "";
    private int cursor;
    private double editedAt;

    public TextInput() => Feedback = false;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => content;
        set => Edit(value, value.Length);
    }

    /// <summary>The pale hint in an empty field.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public int MaxLength { get; set; } = 64;

    public bool IsFocused { get; private set; }

    public void Focus() => Input.Router.Focus(Node);

    public override void OnSelect()
    {
        IsFocused = Interactable;
        // The text stays the same, so this only moves the cursor to the end and restarts the
        // blink, without raising Changed.
        Edit(content, content.Length);
    }

    public override void OnDeselect() => IsFocused = false;

    public override void OnText(string text)
    {
        // Text that does not fit is refused whole: at 62 of 64 chars, three more insert nothing.
        if (IsFocused && content.Length + text.Length <= MaxLength && !text.Any(char.IsControl))
        {
            Edit(content.Insert(cursor, text), cursor + text.Length);
        }
    }

    public override bool OnKey(Key key)
    {
        if (!IsFocused)
        {
            return false;
        }

        // Steps go by text element, so a surrogate pair or combined character is never split. With
        // "a" and a two-char emoji and the cursor at 3, before is 1 and Backspace leaves "a". At
        // the start before falls back to 0, and at the end after equals the cursor.
        var before = StringInfo.ParseCombiningCharacters(content).LastOrDefault(start => start < cursor);
        var after = cursor + StringInfo.GetNextTextElementLength(content, cursor);
        var (text, caret) = key switch
        {
            Key.Backspace => (content[..before] + content[cursor..], before),
            Key.Delete => (content[..cursor] + content[after..], cursor),
            Key.Left => (content, before),
            Key.Right => (content, after),
            Key.Home => (content, 0),
            Key.End => (content, content.Length),
            _ => (content, cursor),
        };
        Edit(text, caret);
        if (key is Key.Enter or Key.Escape)
        {
            // Focus is given up before Submitted is raised, so a listener may focus a field again
            // and keep it.
            Input.Router.Focus(null);
        }

        if (key == Key.Enter)
        {
            Submitted?.Invoke(content);
        }

        return true;
    }

    /// <summary>
    /// The caret shows in even half-seconds since the last edit: visible at 0.3 s, hidden at 0.7 s.
    /// </summary>
    protected internal override void Update() =>
        caretImage.Enabled = IsFocused && (int)((Time.UnscaledNow - editedAt) / BlinkSeconds) % 2 == 0;

    protected override void OnCreate()
    {
        if (label is null)
        {
            label = new Node("Text", Node).Stretch(Margin, 0, Margin, 0).Add(Label.Body());
            (label.Align, label.Wrap, label.RichText) = (Align.Left, false, false);
            caretImage = new Node("Caret", label.Node).Sized(2, label.FontSize + 4).Add(new Image { Color = label.Color, Enabled = false });
        }

        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            IsFocused = false;
            Input.Router.Focus(null);
        }
    }

    private void Edit(string text, int caretIndex)
    {
        // Has to be compared before content is overwritten. Changed comes last, so its listeners
        // read the new text.
        var changed = text != content;
        (content, cursor, editedAt) = (text, caretIndex, Time.UnscaledNow);
        Show();
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }

    private void Show()
    {
        // Text and Placeholder may be set before OnCreate has made the label; OnCreate calls this
        // again.
        if (label is null)
        {
            return;
        }

        label.Text = content.Length > 0 ? content : Placeholder;
        label.Alpha = content.Length > 0 ? 1 : 0.45f;
        if (IsFocused)
        {
            // The closing mark makes trailing blanks count.
            var offset = label.Measure(content[..cursor] + "|").X - label.Measure("|").X;
            // The offset is scaled to the size the label is fitted to: 100 at font size 20 becomes
            // 80 when fitted to 16.
            caretImage.Node.At(Anchor.Left, offset * label.FittedFontSize / label.FontSize);
        }
    }
}
