namespace Brindlemark.Engine;

/// <summary>Walks its node in a straight line over open ground. Whoever sets the destination sees to it that the way is clear.</summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    public bool IsStopped { get; set; }

    public Vector3? Destination { get; set; }

    /// <summary>The point that the agent is heading for right now.</summary>
    public Vector3 SteeringTarget => Destination ?? Node.Position;

    public bool IsMoving => IsActiveAndEnabled && !IsStopped && Destination is not null;

    protected internal override void Update()
    {
        if (!IsStopped && Destination is { } destination)
        {
            var next = Maths.MoveTowards(Node.Position, destination, Speed * Time.DeltaTime);
            Node.Position = next;
            Destination = next == destination ? null : destination;
        }
    }

    protected override void OnDisable() => Destination = null;
}
