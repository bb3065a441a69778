namespace Brindlemark.Game;

/// <summary>On which side of a confirmation its confirm button stands.</summary>
public enum CommonConfirmFormType
{
    LeftConfirm = 1,
    RightConfirm = 2,
}
