namespace Brindlemark.Game;

/// <summary>Puts a character on a spot, sends it walking to one, or both.</summary>
public sealed record NavMeshAgentControlClip(RoleType SelectPlayer) : PlayableAsset
{
    public bool SetOrignPos { get; init; }

    public Vector3 OrignPostion { get; init; }

    public Vector3 OrignEurls { get; init; }

    public bool SetDestinationPos { get; init; }

    public Vector3 DesPostion { get; init; }

    public Vector3 DesEurls { get; init; }

    public NavmeshSpeed Speed { get; init; } = NavmeshSpeed.Walk;

    /// <summary>Whether the arrival pauses the scene until a conversation closes.</summary>
    public bool IsPaused { get; init; } = true;

    /// <summary>How a pace compares with the character's own speed.</summary>
    public static float FactorOf(NavmeshSpeed pace) => pace switch
    {
        NavmeshSpeed.Scroll => 0.7f,
        NavmeshSpeed.Run => 1.5f,
        _ => 1,
    };

    public override PlayableBehaviour CreatePlayable(PlayableDirector director) => new NavMeshAgentControlBehaviour(this);
}
