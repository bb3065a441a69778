namespace Brindlemark.Game;

/// <summary>Keeps its node square to the camera, however its parents turn.</summary>
public sealed class Billboard : Component
{
    protected override void Update() => Node.Rotation += BoardCamera.Main.Node.WorldRotation - Node.WorldRotation;
}
