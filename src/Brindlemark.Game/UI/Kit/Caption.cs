namespace Brindlemark.Game;

/// <summary>What a label says: a text id, which follows the language, or a fixed text.</summary>
public readonly record struct Caption(int TextId, string? Text)
{
    public static implicit operator Caption(int textId) => new(textId, null);

    public static implicit operator Caption(string text) => new(0, text);

    public void ShowOn(Label label)
    {
        if (TextId > 0)
        {
            label.SetLocalizationText(TextId);
        }
        else
        {
            label.Node.Get<LocalizationText>()?.Remove();
            label.Text = Text ?? "";
        }
    }
}
