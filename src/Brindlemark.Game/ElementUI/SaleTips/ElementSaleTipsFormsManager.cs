namespace Brindlemark.Game;

/// <summary>Pools the sale tips.</summary>
public sealed partial class ElementSaleTipsFormsManager : MonoSingleton<ElementSaleTipsFormsManager>
{
    public SaleTipForm ShowFormObject(Node element) => new Node("SaleTipForm", element).Add<SaleTipForm>(); // PENDING

    public void HideForm(SaleTipForm? tip) => tip?.Node.Destroy(); // PENDING
}
