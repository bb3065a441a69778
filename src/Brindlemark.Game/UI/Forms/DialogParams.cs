/*
 * Carries the texts and callbacks that DialogForm reads when it opens and when a button is
 * pressed.
 */
namespace Brindlemark.Game;

/// <summary>What <see cref="UIExtension.OpenDialog"/> asks the player.</summary>
public sealed class DialogParams
{
    /// <summary>The number of buttons.</summary>
    public int Mode { get; init; }

    public string Title { get; init; } = "";

    public string Message { get; init; } = "";

    public bool PauseGame { get; init; }

    public string ConfirmText { get; init; } = "";

    public Action<object?>? OnClickConfirm { get; init; }

    /// <summary>
    /// Shown from Mode 2 upwards.
    /// </summary>
    public string CancelText { get; init; } = "";

    public Action<object?>? OnClickCancel { get; init; }

    /// <summary>
    /// Shown only from Mode 3 upwards.
    /// </summary>
    public string OtherText { get; init; } = "";

    public Action<object?>? OnClickOther { get; init; }

    /// <summary>
    /// Handed to whichever callback answers.
    /// </summary>
    public string? UserData { get; init; }
}
