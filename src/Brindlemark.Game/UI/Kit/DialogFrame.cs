namespace Brindlemark.Game;

/// <summary>The parts of a <see cref="Kit.Dialog"/>. Its node is the panel, to which the content is added.</summary>
public sealed class DialogFrame(Button dim, Label title, Button closeButton) : Component
{
    public Button Dim => dim;

    public Label Title => title;

    public Button CloseButton => closeButton;
}
