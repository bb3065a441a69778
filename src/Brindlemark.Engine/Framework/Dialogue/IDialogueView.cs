namespace Brindlemark.Engine;

/// <summary>Shows what a <see cref="DialogueSystem"/> has to say.</summary>
public interface IDialogueView
{
    /// <summary>Shows a line until the view calls <see cref="DialogueSystem.Continue"/>.</summary>
    void ShowSubtitle(Subtitle subtitle);

    void Close();

    /// <summary>Shows a passing remark, which waits for nobody.</summary>
    void ShowBark(Subtitle subtitle);
}
