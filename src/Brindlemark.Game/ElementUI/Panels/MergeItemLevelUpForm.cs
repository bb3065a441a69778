/*
 * Floats a round button 1.5 units above an element; a click deselects the element, levels it up
 * and then closes the panel.
 */
namespace Brindlemark.Game;

/// <summary>The level-up button over a prop that is pressed for long.</summary>
public sealed class MergeItemLevelUpForm : ElementPanel<MergeItemLevelUpForm>
{
    public void OpenForm(Element element) => Open(element);

    public override void CloseForm()
    {
        IsOpen = false;
        base.CloseForm();
    }

    protected override Vector3 Offset(Element element) => Up(1.5f);

    protected override void Build(Node column) => Kit.RoundButton(column, "Button", "icon_up", 72, OnLevelUpButtonClick);

    private void OnLevelUpButtonClick()
    {
        // The panel closes last, once both calls have used Element.
        Element.UnSelect();
        Element.LevelUp();
        CloseForm();
    }
}
