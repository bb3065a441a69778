namespace Brindlemark.Game;

public sealed partial class SettingLanguageForm
{
    private static readonly Vector2 RowSize = new(260, 68);

    private Node content = null!;

    protected override void Build()
    {
        // Taller than the settings, which it is opened from, so that their close button does not show beside its own.
        var dialog = Kit.Dialog(Node, 916, 630, TextId.LanguageTitle, Close, closeOnDim: true).Node;
        var well = Kit.Well(dialog, "Well", 828, 500).At(0, -20);
        content = Kit.GridScroller(well, "ScrollView", 804, 476, RowSize, columns: 3).Content;
    }

    /// <summary>Adds a row and answers its hidden check mark.</summary>
    private Node AddRow(SystemLanguage language, string name)
    {
        var row = Kit.Card(content, language.ToString(), RowSize.X, RowSize.Y);
        // Each name is set in its own language on one line, and all keep to the left, Arabic too, so that the list reads as one.
        var text = Kit.Name(row, "Text", language.ReadableName(name), fontSize: 24).Stretch(22, 6, 62, 4).Aligned(Align.Left);
        (text.Locale, text.Wrap) = (language.Tag(), false);
        var checkmark = Kit.Icon(row, "CheckMark", "icon_check", 48).At(Anchor.Right, -36, 2).Shown(false).Node;
        Kit.Pressable(row, () => OnClickLanguage(language, checkmark));
        return checkmark;
    }
}
