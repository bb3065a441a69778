namespace Brindlemark.Game;

/// <summary>The queue in which one video-paid kind of floating object waits for the other to leave.</summary>
public sealed class SpecialFloatingObjectRefreshManager : Singleton<SpecialFloatingObjectRefreshManager>
{
    private readonly Queue<FloatingObjectType> _specialFloatingObjRefreshQueue = [];

    public static bool IsHaveSpecialFloatingObj() =>
        DiamondAdFloatObjectManager.Instance.IsHaveFloatingObject() || AdFloatObjectManager.Instance.IsHaveFloatingObject();

    /// <summary>Puts a kind in line for its turn, once.</summary>
    public void EnqueueFloatingObjRefresh(FloatingObjectType type)
    {
        if (!_specialFloatingObjRefreshQueue.Contains(type))
        {
            _specialFloatingObjRefreshQueue.Enqueue(type);
        }
    }

    /// <summary>Gives the longest waiting kind its turn; a kind that is not paid with a video has none and is dropped.</summary>
    public void TryRefreshSpecialFloatingObj()
    {
        if (!_specialFloatingObjRefreshQueue.TryDequeue(out var type))
        {
            return;
        }

        switch (type)
        {
            case FloatingObjectType.CommonAd:
                AdFloatObjectManager.Instance.RefreshNextFloatingObjects();
                break;
            case FloatingObjectType.DiamondAd:
                DiamondAdFloatObjectManager.Instance.RefreshNextFloatingObjects();
                break;
        }
    }
}
