namespace Brindlemark.Game;

/// <summary>An action of a behaviour tree: plays an animator's state and succeeds when it is over.</summary>
public sealed class CompletePlay(Component owner)
{
    private Animator? animator;
    private bool isPlayRunning;

    /// <summary>What is animated; by default the owner's node.</summary>
    public Node? targetObject { get; set; }

    public string stateName { get; set; } = "";

    /// <summary>When set, its name stands in for <see cref="stateName"/>.</summary>
    public Clip? clip { get; set; }

    public void OnStart()
    {
        animator = (targetObject ?? owner.Node).Get<Animator>();
        if (CheckedAnimator() is { } target && (clip?.Name ?? stateName) is var state && target.HasState(state))
        {
            owner.StartRoutine(PlayThrough(target, state));
        }
    }

    public ActionStatus OnUpdate() =>
        CheckedAnimator() is null ? ActionStatus.Failure : isPlayRunning ? ActionStatus.Running : ActionStatus.Success;

    public void OnReset() => (targetObject, stateName) = (null, "");

    private Animator? CheckedAnimator()
    {
        if (animator is null)
        {
            Log.Warning("Animator is null");
        }

        return animator;
    }

    private IEnumerable<Wait> PlayThrough(Animator target, string state)
    {
        isPlayRunning = true;
        target.Play(state);
        yield return Wait.Seconds(target.LengthOf(state));
        isPlayRunning = false;
    }
}
