namespace Brindlemark.Engine;

/// <summary>Where a canvas stands.</summary>
public enum CanvasSpace
{
    /// <summary>Over the world, in form space.</summary>
    Screen,

    /// <summary>Among the sprites. Scale its node by 0.01 to lay it out in pixels.</summary>
    World,
}
