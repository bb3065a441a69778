namespace Brindlemark.Game;

/// <summary>The panel that offers to remove an element. It stands where the sale tip does, which gives way to it.</summary>
public sealed class SaleForm : ElementPanel<SaleForm>
{
    public void OpenForm(Element element)
    {
        CloseForm();
        Open(element);
        element.SetSaleTipShow(false);
    }

    public override void CloseForm()
    {
        if (IsShown)
        {
            Element.SetSaleTipShow(true);
        }

        base.CloseForm();
    }

    protected override Vector3 Offset(Element element) => Up(element.GetSpriteTopHeight());

    protected override void Build(Node column) =>
        Kit.Button(column, "Button", "", ButtonStyle.Danger, () => ElementRemoval.Remove(Element), PanelKit.Width)
            .Show(TextId.RemoveTitle, "icon_trash");
}
