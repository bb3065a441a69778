namespace Brindlemark.Game;

/// <summary>Tells the player that the network or the backend cannot be reached.</summary>
public sealed class NoNetTiplForm : CommonTipsForm
{
    protected override string IconName => "icon_no_net";

    protected override bool HasCancelButton => false;

    protected override void Build()
    {
        base.Build();
        Say(TextId.NoNetTitle, TextId.NoNetHeadline, TextId.NoNetTip);
        ConfirmButton.Show(TextId.NoNetOk);
    }

    protected override void ConfirmButtonClicked() => Close();
}
