namespace Brindlemark.Engine;

/// <summary>The per-frame hooks of a component.</summary>
internal enum Hook
{
    FixedUpdate,
    Update,
    LateUpdate,
}
