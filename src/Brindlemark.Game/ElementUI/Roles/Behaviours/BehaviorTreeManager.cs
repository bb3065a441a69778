namespace Brindlemark.Game;

/// <summary>Plays gestures on a text command.</summary>
public sealed class BehaviorTreeManager : MonoSingleton<BehaviorTreeManager>
{
    /// <summary>Takes a list such as "John_Wave,Ian_Bow".</summary>
    public void PlayAnimation(string roleAndAni)
    {
        foreach (var part in roleAndAni.Split(','))
        {
            if (part.Split('_') is [var model, var state] && RoleManager.Instance.GetRoleGo(model) is { } role)
            {
                StartRoutine(role.Perform(state));
            }
        }
    }
}
