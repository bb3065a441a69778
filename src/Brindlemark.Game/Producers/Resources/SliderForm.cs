namespace Brindlemark.Game;

/// <summary>The bar under a resource building that shows how many productions it has left.</summary>
public sealed class SliderForm : Component
{
    /// <summary>Under the building's position, in board units.</summary>
    private const float Drop = 0.25f;

    /// <summary>The bar is made as wide as the collection panel's and stands at <see cref="ElementSliderFormsManager.Scale"/> of it.</summary>
    private const float BarWidth = PanelKit.Width;

    /// <summary>Shows the bar, if the building is idle.</summary>
    public void OpenForm(CollectElement building)
    {
        if (building.ElementState == ElementState.None)
        {
            Node.Active = true;
            Node.Position = building.GetWorldPos() - new Vector3(0, Drop, 0);
            Node.GetInChildren<SegmentBar>()!.Show(building.AllProduceCount, building.ProductionsLeft);
        }
    }

    public void CloseForm() => Node.Active = false;

    [Template(nameof(SliderForm))]
    private static Node Build()
    {
        var root = new Node(nameof(SliderForm)) { Active = false };
        SegmentBar.Create(Kit.WorldCanvas("Canvas", root), "Slider", BarWidth);
        return root.Add<SliderForm>().Node;
    }
}
