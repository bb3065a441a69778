namespace Brindlemark.Game;

/// <summary>A manager of reward objects that drift over the board, as the board's finger sees it.</summary>
public interface IFloatingObjects
{
    /// <summary>Takes hold of an object near a world point; false when there is none.</summary>
    bool OnFingerDown(Vector3 worldPoint);

    void OnFingerUpdate(Vector3 worldPoint);

    /// <summary>A quick release collects the held object, a later one drops it.</summary>
    void OnFingerUp();

    /// <summary>Drops the held object where it is, without collecting it.</summary>
    void LetGo();
}
