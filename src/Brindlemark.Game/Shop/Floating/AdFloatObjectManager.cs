namespace Brindlemark.Game;

/// <summary>Sends video offers drifting across the board.</summary>
public sealed partial class AdFloatObjectManager : Singleton<AdFloatObjectManager>, IFloatingObjects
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
