namespace Brindlemark.Game;

/// <summary>The queue in which one video-paid kind of floating object waits for the other to leave.</summary>
public sealed class SpecialFloatingObjectRefreshManager : Singleton<SpecialFloatingObjectRefreshManager>
{
    private readonly Queue<Action> waiting = [];

    public static bool IsHaveSpecialFloatingObj() =>
        DiamondAdFloatObjectManager.Instance.IsHaveFloatingObject() || AdFloatObjectManager.Instance.IsHaveFloatingObject();

    public void EnqueueFloatingObjRefresh(Action refresh)
    {
        if (!waiting.Contains(refresh))
        {
            waiting.Enqueue(refresh);
        }
    }

    public void TryRefreshSpecialFloatingObj()
    {
        if (waiting.TryDequeue(out var refresh))
        {
            refresh();
        }
    }
}
