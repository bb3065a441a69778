namespace Brindlemark.Game;

/// <summary>Keeps the label of its node on a text id through every change of language.</summary>
public class LocalizationText : Component
{
    private object?[] args = [];

    public int Key { get; private set; }

    /// <summary>Whether a key of 0 or less empties the label rather than leave it alone.</summary>
    protected virtual bool EmptiesWithoutKey => false;

    public void SetText(int key, params object?[] args)
    {
        Key = key;
        this.args = args;
        OnLocalize();
    }

    protected override void OnCreate() => LanguageManager.Instance.OnLocalize += OnLocalize;

    protected override void OnDestroy() => LanguageManager.Instance.OnLocalize -= OnLocalize;

    private void OnLocalize()
    {
        if (Key > 0 || EmptiesWithoutKey)
        {
            Node.Require<Label>().Text = LanguageManager.Text(Key, args);
        }
    }
}
