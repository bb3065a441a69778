namespace Brindlemark.Game;

/// <summary>The bar under a resource building that shows how many productions it has left.</summary>
public sealed class SliderForm : Component
{
    private const float Drop = 0.25f;

    /// <summary>Shows the bar, if the building is idle.</summary>
    public void OpenForm(CollectElement building)
    {
        if (building.ElementState == ElementState.None)
        {
            Node.Active = true;
            Node.Position = building.GetWorldPos() - new Vector3(0, Drop * (building.Width + building.Height), 0);
            Node.GetInChildren<SegmentBar>()!.Show(building.AllProduceCount, building.ProductionsLeft);
        }
    }

    public void CloseForm() => Node.Active = false;

    [Template(nameof(SliderForm))]
    private static Node Build()
    {
        var root = Kit.WorldCanvas(nameof(SliderForm));
        SegmentBar.Create(root, "Slider", 150);
        root.Active = false;
        return root.Add<SliderForm>().Node;
    }
}
