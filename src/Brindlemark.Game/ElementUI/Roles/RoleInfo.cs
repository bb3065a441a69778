namespace Brindlemark.Game;

/// <summary>Says whose figure a model is, and where its parts are.</summary>
public sealed class RoleInfo : Component
{
    public required RoleType roleType { get; init; }

    public required NavMeshAgent navMeshAgent { get; init; }

    public required Animator animator { get; init; }

    public required float roleHeight { get; init; }

    /// <summary>The point that speech bubbles aim at.</summary>
    public required Node roleBubble { get; init; }

    public required SpriteRenderer shadowSprite { get; init; }

    public int roomAddSortingLayerNumber { get; init; }
}
