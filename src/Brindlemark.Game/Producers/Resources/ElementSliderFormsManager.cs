namespace Brindlemark.Game;

/// <summary>Makes and holds the bars of the resource buildings.</summary>
public sealed class ElementSliderFormsManager : MonoSingleton<ElementSliderFormsManager>
{
    /// <summary>A building's bar is a small copy of the one in its collection panel.</summary>
    public const float Scale = 0.6f;

    public static void HideSliderForm(SliderForm? form) => form?.Node.Destroy();

    public SliderForm ShowSliderFormObject(Element building)
    {
        var bar = Template.Named(nameof(SliderForm)).Instantiate(Node);
        bar.Scale = Scale;
        bar.Position = building.GetWorldPos();
        return bar.Require<SliderForm>();
    }
}
