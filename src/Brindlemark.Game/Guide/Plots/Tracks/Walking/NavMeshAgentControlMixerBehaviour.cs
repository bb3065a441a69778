namespace Brindlemark.Game;

/// <summary>Sends a track's agent off, turns its character the way it goes, and notices the arrival.</summary>
public sealed class NavMeshAgentControlMixerBehaviour(NavMeshAgentControlBehaviour[] inputs) : PlayableBehaviour
{
    private const float RoleMoveStopDistance = 0.02f;
    private const float AlignedDegrees = 5;
    private const float SharpTurnDegrees = 90;

    // Degrees a second for each degree still to turn.
    private const float GentleTurnRate = 720f / 180;
    private const float SharpTurnRate = 1440f / 180;

    /// <summary>Only the latest walk counts: the goal of one that was cut short must not stop the next in passing.</summary>
    private NavMeshAgentControlBehaviour? walk;

    protected override void ProcessFrame()
    {
        if (Binding is not NavMeshAgent { IsAlive: true } agent)
        {
            return;
        }

        if (walk is { SetDestinationPos: true } && agent.Enabled)
        {
            TurnAlongPath(agent);
            CheckArrival(agent, walk);
        }

        if (Array.Find(inputs, static input => input is { SetDestinationPos: true, DestinationSet: false, IsPlaying: true }) is { } next)
        {
            walk = next;
            walk.DestinationSet = true;
            agent.Enabled = true;
            agent.IsStopped = false;
            agent.Destination = walk.Clip.DesPostion;
        }
    }

    private static void TurnAlongPath(NavMeshAgent agent)
    {
        if (!agent.IsMoving || agent.Node.Get<Role>() is not { } role)
        {
            return;
        }

        var turn = Headings.Turn(role.Heading, Headings.Of(agent.SteeringTarget - agent.Node.Position));
        if (Math.Abs(turn) > AlignedDegrees)
        {
            role.Heading += turn * Maths.Clamp01((Math.Abs(turn) > SharpTurnDegrees ? SharpTurnRate : GentleTurnRate) * Time.DeltaTime);
        }
    }

    private static void CheckArrival(NavMeshAgent agent, NavMeshAgentControlBehaviour input)
    {
        if (Vector3.Abs(agent.Node.Position - input.Clip.DesPostion) is not
            { X: < RoleMoveStopDistance, Y: < RoleMoveStopDistance, Z: < RoleMoveStopDistance })
        {
            return;
        }

        input.SetDestinationPos = false;
        agent.IsStopped = true;
        if (input.Clip.IsPaused)
        {
            TimeLineRunner.Instance.PauseTimeLine();
        }
    }
}
