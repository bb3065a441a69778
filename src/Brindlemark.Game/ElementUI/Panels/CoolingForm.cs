namespace Brindlemark.Game;

/// <summary>The panel with the time that an element still has to cool down.</summary>
public sealed class CoolingForm : ElementPanel<CoolingForm>
{
    private TimerNodeForm timer = null!;

    public void OpenForm(Element element)
    {
        Open(element);
        timer.SetElement(element);
    }

    protected override Vector3 Offset(Element element) => Up(TopOfWide(element));

    protected override void Build(Node column) => timer = TimerNodeForm.Create(column);

    protected override void Update()
    {
        base.Update();
        if (IsShown && Element.ElementState != ElementState.Cooling)
        {
            CloseForm();
        }
    }
}
