namespace Brindlemark.Game;

/// <summary>Makes the text box on its node, when asked, exactly as high as its text needs.</summary>
public sealed class TextboxSizeAdapter : Component
{
    public void AdaptTextboxSize() => Node.Sized(Node.Size.X, Node.Require<Label>().PreferredHeight);

    public void RefreshUI()
    {
        AdaptTextboxSize();
        Log.Info("RefreshUI");
    }
}
