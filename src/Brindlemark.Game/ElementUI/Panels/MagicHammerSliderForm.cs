/*
 * Shows a hammer's remaining uses as a segment bar just below it, redrawn on opening from the
 * total in its row and what is left.
 */
namespace Brindlemark.Game;

/// <summary>The panel with a magic hammer's remaining uses.</summary>
public sealed class MagicHammerSliderForm : ElementPanel<MagicHammerSliderForm>
{
    private SegmentBar uses = null!;

    public void OpenForm(ElementProps hammer)
    {
        // A hammer in another state, without a cell or on a locked one opens nothing.
        if (hammer is { ElementState: ElementState.None, Cell.IsLock: false })
        {
            Open(hammer);
            uses.Show(hammer.DrElementProps.Num, hammer.RemainWorkTime);
        }
    }

    protected override Vector3 Offset(Element element) => Up(-0.25f);

    protected override void Build(Node column)
    {
        PanelKit.Title(column, TextId.UsesLeft);
        uses = SegmentBar.Create(column, "Slider", PanelKit.Width);
    }
}
