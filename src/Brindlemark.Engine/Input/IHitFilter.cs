namespace Brindlemark.Engine;

/// <summary>A component that can let the pointer pass through its node and everything below it.</summary>
public interface IHitFilter
{
    /// <summary>False lets a press at this screen point through to what lies behind.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
