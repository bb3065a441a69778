namespace Brindlemark.Game;

/// <summary>What a <see cref="CommonConfirmTipForm"/> asks, and whom it tells.</summary>
public sealed class CommonConfirmTipParams
{
    /// <summary>The title's text id.</summary>
    public int title;

    /// <summary>The question's text id.</summary>
    public int content;

    public string confirmBtnText = "";
    public string cancleBtnText = "";

    /// <summary>The icon on the confirm button.</summary>
    public Sprite? leftIcon;

    /// <summary>The icon on the cancel button.</summary>
    public Sprite? rightIcon;

    public Action? confirmCallback;
    public Action? cancelCallback;
    public CommonConfirmFormType formType = CommonConfirmFormType.LeftConfirm;
}
