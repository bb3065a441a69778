namespace Brindlemark.Game;

/// <summary>Whether a character was shown when a scene took it into its cast, and whether it is to be shown afterwards.</summary>
public sealed record RoleShowState(Role role, bool state)
{
    public bool oriShow { get; } = role.Node.Active;
}
