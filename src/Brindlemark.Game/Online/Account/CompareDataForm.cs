namespace Brindlemark.Game;

/// <summary>Sets this device's record beside the account's, for the player to keep one. It opens with a <see cref="RecordChoice"/>.</summary>
public sealed class CompareDataForm : UGuiForm
{
    private CompareDataFormCell nativeCell = null!;
    private CompareDataFormCell cloudCell = null!;
    private RecordChoice choice = null!;

    /// <summary>From the opening until a choice or the closing; no record is uploaded meanwhile.</summary>
    public static bool isOpened
    {
        get => IsOpened.Value;
        private set => IsOpened.Value = value;
    }

    private static readonly EngineLocal<bool> IsOpened = new();

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 880, 620, TextId.CompareTitle, close: null).Node;
        Kit.Body(panel, "Subtitle", TextId.CompareSubtitle).Sized(780, 60).At(0, 214);
        nativeCell = CompareDataFormCell.Create(panel, DataEnum.Native, () => Choose(AccountDataEnum.Native)).At(-202, -48);
        cloudCell = CompareDataFormCell.Create(panel, DataEnum.Cloud, () => Choose(AccountDataEnum.Cloud)).At(202, -48);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        choice = (RecordChoice)userData!;
        isOpened = true;
        nativeCell.Show(GameEntry.User);
        cloudCell.Show(choice.Cloud);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        isOpened = false;
        if (!isShutdown)
        {
            AccountBinding.UndoIfUndecided();
        }
    }

    private void Choose(AccountDataEnum kept)
    {
        isOpened = false;
        Close();
        AccountBinding.Choose(choice, kept);
    }
}
