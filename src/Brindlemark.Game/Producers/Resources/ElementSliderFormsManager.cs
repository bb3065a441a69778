namespace Brindlemark.Game;

/// <summary>Makes and holds the bars of the resource buildings.</summary>
public sealed class ElementSliderFormsManager : MonoSingleton<ElementSliderFormsManager>
{
    public static void HideSliderForm(SliderForm? form) => form?.Node.Destroy();

    public SliderForm ShowSliderFormObject(Element building)
    {
        var bar = Template.Named(nameof(SliderForm)).Instantiate(Node);
        bar.Position = building.Node.Position;
        return bar.Require<SliderForm>();
    }
}
