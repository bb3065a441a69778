namespace Brindlemark.Game;

/// <summary>Takes an element off the board at the player's wish. Nothing is paid for it.</summary>
public static class ElementRemoval
{
    public static void Remove(Element element)
    {
        if (!element.IsOnBoard)
        {
            return;
        }

        element.Cell?.Unlock(force: true, needAni: true);
        Map.Instance.RefreshLockMap();
        element.ReturnWorker();
        if (element is ElementExtra)
        {
            element.DeleteByAni(auto: false);
        }
        else
        {
            element.Delete(0, needAni: true);
        }
    }
}
