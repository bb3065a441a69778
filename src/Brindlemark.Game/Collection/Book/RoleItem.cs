namespace Brindlemark.Game;

/// <summary>The entry of a character's keepsake; a tap offers its story.</summary>
public sealed class RoleItem : DiscoveryEntry
{
    /// <summary>A keepsake's gift stays faintly in sight until it goes.</summary>
    protected override float FadedAlpha => 0.2f;

    protected override void OnTap() => Book?.SetCurrentRole(this);
}
