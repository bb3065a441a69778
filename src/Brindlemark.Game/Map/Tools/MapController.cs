namespace Brindlemark.Game;

/// <summary>A plain tap-to-select controller for tool scenes: a tap selects an element, the next tap lets it go.</summary>
public sealed class MapController : FingerListener
{
    /// <summary>Whether a held finger has put the controller into its selecting state.</summary>
    public bool IsSelecting { get; private set; }

    public void HandleFingerHeld() => IsSelecting = true;

    protected override void OnFingerUp(Finger finger)
    {
        if (finger.IsDragging || finger.Cancelled)
        {
            return;
        }

        var cell = Map.ScreenPositionToCellPosition(finger.ScreenPosition);
        Log.Info($"Tap at {finger.ScreenPosition}, world {finger.WorldPosition}, cell {cell}");
        if (Map.Instance.HaveSelectedElement())
        {
            Map.Instance.UnSelectElement();
        }
        else
        {
            Map.Instance.SelectElement(cell);
        }
    }

    /// <summary>Leaving the selecting state drops the selection without telling the element.</summary>
    protected override void OnDestroy()
    {
        if (IsSelecting && Scene.Current.FindComponent<Map>() is { } map)
        {
            map.SelectedElement = null;
        }
    }
}
