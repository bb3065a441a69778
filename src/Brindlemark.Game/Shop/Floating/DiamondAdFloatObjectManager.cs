namespace Brindlemark.Game;

/// <summary>Sends diamond offers drifting across the board.</summary>
public sealed partial class DiamondAdFloatObjectManager : Singleton<DiamondAdFloatObjectManager>, IFloatingObjects
{
    public void Init() // PENDING
    {
    }

    public bool OnFingerDown(Vector3 worldPoint) => false; // PENDING

    public void OnFingerUpdate(Vector3 worldPoint) // PENDING
    {
    }

    public void LetGo() // PENDING
    {
    }

    public void OnFingerUp() // PENDING
    {
    }
}
