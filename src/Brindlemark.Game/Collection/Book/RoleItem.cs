namespace Brindlemark.Game;

/// <summary>The entry of a character's keepsake; a tap offers its story.</summary>
public sealed class RoleItem : DiscoveryEntry
{
    protected override void OnTap() => Book?.SetCurrentRole(this);
}
