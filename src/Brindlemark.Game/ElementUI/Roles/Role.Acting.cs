namespace Brindlemark.Game;

// Gestures and gait.
public sealed partial class Role
{
    private string _controlAnimName = "";

    private Animator Animator => field ??= Node.Require<Animator>();

    /// <summary>Starts a state of the figure; one that it does not have changes nothing.</summary>
    public void Play(string state, float from = 0)
    {
        if (Animator.HasState(state))
        {
            Animator.Play(state, from);
        }
    }

    public void ResetState() => Play(RoleAnimations.Idle);

    /// <summary>A routine that plays a gesture and, unless it loops, goes back to idling.</summary>
    public IEnumerable<Wait> Perform(string state, float delay = 0)
    {
        var clip = RoleAnimations.Find(state);
        yield return Wait.Seconds(delay);
        Play(state);
        yield return Wait.Seconds(clip?.Length ?? 0);

        // A walk or another gesture may have taken over meanwhile.
        if (clip is null || (!clip.Loop && Animator.CurrentState == state))
        {
            ResetState();
        }
    }

    public void DoSpecialAnimStart(string clip)
    {
        CorrectPose();
        _controlAnimName = clip;
    }

    public void DoSpecialAnimEnd(string clip)
    {
        _controlAnimName = clip;
        CorrectPose();
        _controlAnimName = "";
    }

    private void CorrectPose() => Node.Position += RoleAnimations.ShiftAfter(_controlAnimName, Heading);

    private void MatchGait()
    {
        if (Agent.IsMoving != (Animator.CurrentState == RoleAnimations.Walk))
        {
            Play(Agent.IsMoving ? RoleAnimations.Walk : RoleAnimations.Idle);
        }

        Animator.Speed = Agent.IsMoving ? Agent.Speed / RoleLayout.WalkingSpeed : 1;
    }
}
