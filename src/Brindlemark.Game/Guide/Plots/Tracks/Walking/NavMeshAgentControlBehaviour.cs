namespace Brindlemark.Game;

/// <summary>Places the character and sets its pace; the track's mixer does the steering.</summary>
public sealed class NavMeshAgentControlBehaviour(NavMeshAgentControlClip clip) : ClipStartEndEventPlayableBehavior
{
    private NavMeshAgent? agent;
    private float? defaultSpeed;

    public NavMeshAgentControlClip Clip => clip;

    /// <summary>The walk is still to be made, or under way.</summary>
    public bool SetDestinationPos { get; set; } = clip.SetDestinationPos;

    /// <summary>The agent has been told where to go.</summary>
    public bool DestinationSet { get; set; }

    protected override void OnBehaviourPlay()
    {
        if (!IsClipStart() || RoleManager.Instance.GetRoleGo(clip.SelectPlayer) is not { } role)
        {
            return;
        }

        agent = role.Agent;
        defaultSpeed ??= agent.Speed;
        agent.Speed = defaultSpeed.Value * NavMeshAgentControlClip.FactorOf(clip.Speed);
        if (clip.SetOrignPos)
        {
            agent.Enabled = false;
            role.SetPose(clip.OrignPostion, clip.OrignEurls);
        }
    }

    protected override void OnBehaviourPause()
    {
        if (IsClipDone())
        {
            RestoreSpeed();
        }
    }

    protected override void OnPlayableDestroy()
    {
        RestoreSpeed();
        agent?.Enabled = true;
    }

    private void RestoreSpeed()
    {
        agent?.Speed = defaultSpeed ?? agent.Speed;
        defaultSpeed = null;
    }
}
