/*
 * Opens general dialogs and tips straight from the UI component, with sample texts from the
 * language tables where a form takes any.
 */
namespace Brindlemark.Playtest;

/// <summary>The dialogs and tips that belong to no feature.</summary>
internal static class DialogGallery
{
    /// <summary>
    /// The title and content go in as text ids, but the button texts are plain strings, so the
    /// cancel text is looked up here first.
    /// </summary>
    [GalleryEntry]
    private static void CommonConfirmTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams
    {
        title = TextId.ToolsTitle,
        content = TextId.ToolsUse,
        confirmBtnText = "38",
        cancleBtnText = GameEntry.UtilityTools.ReadLanguageconfig(TextId.TapToContinue),
        leftIcon = Kit.Sprite("icon_diamond"),
        formType = CommonConfirmFormType.RightConfirm,
    });

    /// <summary>
    /// Unlike the confirm tip, this dialog takes finished strings, so each text is looked up before
    /// the call.
    /// </summary>
    [GalleryEntry]
    private static void DialogForm(GameDriver game) => GameEntry.UI.OpenDialog(new DialogParams
    {
        Mode = 2,
        Title = GameEntry.UtilityTools.ReadLanguageconfig(TextId.ExitTitle),
        Message = GameEntry.UtilityTools.ReadLanguageconfig(TextId.ExitQuestion),
        ConfirmText = GameEntry.UtilityTools.ReadLanguageconfig(TextId.ExitQuit),
        CancelText = GameEntry.UtilityTools.ReadLanguageconfig(TextId.ExitStay),
    });

    [GalleryEntry]
    private static void TipForm(GameDriver game) => OpenTip(UIFormId.TipForm);

    [GalleryEntry]
    private static void ToastForm(GameDriver game) => OpenTip(UIFormId.ToastForm);

    [GalleryEntry]
    private static void ToolTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.ToolTipForm);

    /// <summary>
    /// Hands the looked-up text to the form as its user data, so both tips show the same words.
    /// </summary>
    private static void OpenTip(UIFormId id) => GameEntry.UI.OpenUIForm(id, GameEntry.UtilityTools.ReadLanguageconfig(TextId.ToolsUse));
}
