using System.Globalization;

namespace Brindlemark.Engine;

/// <summary>A one-line text field. It makes its own label and caret; give its node an image for a background.</summary>
public sealed class TextInput : Control
{
    private const float Margin = 12;
    private const float BlinkSeconds = 0.5f;

    private Label _label = null!;
    private Image _caret = null!;
    private string _text = "";
    private int _caretIndex;
    private double _editedAt;

    public TextInput() => Feedback = false;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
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
        Edit(_text, _text.Length);
    }

    public override void OnDeselect() => IsFocused = false;

    public override void OnText(string text)
    {
        if (IsFocused && _text.Length + text.Length <= MaxLength && !text.Any(char.IsControl))
        {
            Edit(_text.Insert(_caretIndex, text), _caretIndex + text.Length);
        }
    }

    public override bool OnKey(Key key)
    {
        if (!IsFocused)
        {
            return false;
        }

        var before = StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);
        var after = _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);
        var (text, caret) = key switch
        {
            Key.Backspace => (_text[..before] + _text[_caretIndex..], before),
            Key.Delete => (_text[.._caretIndex] + _text[after..], _caretIndex),
            Key.Left => (_text, before),
            Key.Right => (_text, after),
            Key.Home => (_text, 0),
            Key.End => (_text, _text.Length),
            _ => (_text, _caretIndex),
        };
        Edit(text, caret);
        if (key is Key.Enter or Key.Escape)
        {
            Input.Router.Focus(null);
        }

        if (key == Key.Enter)
        {
            Submitted?.Invoke(_text);
        }

        return true;
    }

    protected internal override void Update() => _caret.Enabled = IsFocused && (int)((Time.UnscaledNow - _editedAt) / BlinkSeconds) % 2 == 0;

    protected override void OnCreate()
    {
        if (_label is null)
        {
            _label = new Node("Text", Node).Stretch(Margin, 0, Margin, 0).Add(Label.Body());
            (_label.Align, _label.Wrap, _label.RichText) = (Align.Left, false, false);
            _caret = new Node("Caret", _label.Node).Sized(2, _label.FontSize + 4).Add(new Image { Color = _label.Color, Enabled = false });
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
        var changed = text != _text;
        (_text, _caretIndex, _editedAt) = (text, caretIndex, Time.UnscaledNow);
        Show();
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }

    private void Show()
    {
        if (_label is null)
        {
            return;
        }

        _label.Text = _text.Length > 0 ? _text : Placeholder;
        _label.Alpha = _text.Length > 0 ? 1 : 0.45f;
        if (IsFocused)
        {
            // The closing mark makes trailing blanks count.
            var offset = _label.Measure(_text[.._caretIndex] + "|").X - _label.Measure("|").X;
            _caret.Node.At(Anchor.Left, offset * _label.FittedFontSize / _label.FontSize);
        }
    }
}
