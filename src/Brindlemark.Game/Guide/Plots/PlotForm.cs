namespace Brindlemark.Game;

/// <summary>A page of narration, given as the user data, with a button to go on.</summary>
public sealed class PlotForm : UGuiForm
{
    private Label desText = null!;

    protected override void Build()
    {
        Kit.Dim(Node);
        var panel = Kit.PopsIn(Kit.Panel(Node, "BG", 760, 460));
        Kit.Icon(Kit.Slot(panel, "Picture", 240, 260).At(-200, 44), "Castle", "castle_12", 230);
        desText = Kit.Body(panel, "Text", fontSize: 24).Sized(380, 260).At(130, 44);
        Kit.Button(panel, "Continue", TextId.Confirm, ButtonStyle.Confirm, () => GameEntry.UI.CloseUIForm(this)).At(Anchor.Bottom, 0, 86);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        desText.Text = userData as string;
    }
}
