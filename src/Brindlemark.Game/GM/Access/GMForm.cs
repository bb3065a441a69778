/*
 * Stands between a tester and the developer panel: the field's submit and the OK button both run
 * CheckInput, which has GMConfigManager show the panel on a match and closes the dialog either
 * way.
 */
namespace Brindlemark.Game;

/// <summary>Asks for the developer panel's access code. A wrong code closes it without a word.</summary>
public sealed class GMForm : UGuiForm
{
    private TextInput input = null!;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 520, 280, "Access code", Close).Node;
        input = GmKit.Field(panel, "Code", 360).Sized(360, 52).At(0, 22);
        input.Submitted += _ => CheckInput();
        Kit.Button(panel, "Confirm", "OK", ButtonStyle.Confirm, CheckInput).At(Anchor.Bottom, 0, 76);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        input.Text = "";
        input.Focus();
    }

    private void CheckInput()
    {
        // The match is exact, case and spaces included. A missing or empty configured code matches
        // nothing, so leaving the field blank never opens the panel.
        if (GameEntry.Services.GmAccessCode is { Length: > 0 } code && input.Text == code)
        {
            GMConfigManager.Instance.CreateGM();
        }

        Close();
    }
}
