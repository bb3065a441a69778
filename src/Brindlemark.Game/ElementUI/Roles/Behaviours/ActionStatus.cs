namespace Brindlemark.Game;

/// <summary>How an action of a behaviour tree stands.</summary>
public enum ActionStatus
{
    Failure,
    Running,
    Success,
}
