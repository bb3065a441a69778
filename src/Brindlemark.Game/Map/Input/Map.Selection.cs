namespace Brindlemark.Game;

public sealed partial class Map
{
    public Element? SelectedElement { get; set; }

    public bool HaveSelectedElement() => SelectedElement is not null;

    /// <summary>Selects the element of a cell, unless the cell is fogged.</summary>
    public void SelectElement(Vector2Int cellPosition)
    {
        if (GetUnlockCell(cellPosition)?.Element is { } element)
        {
            SelectedElement = element;
            element.Select();
        }
    }

    public void UnSelectElement()
    {
        SelectedElement?.UnSelect();
        SelectedElement = null;
    }

    /// <summary>Keeps the view still while the finger carries something.</summary>
    public void DisableMapDrag() => BoardCamera.Drag.LockCamera = true;

    /// <summary>Lets the player pan again, unless the tutorial constrains them, and notes the view for the next start.</summary>
    public void EnableMapDrag()
    {
        if (!NewUserGuideManager.Instance.IsConstraintGuide)
        {
            BoardCamera.Drag.LockCamera = false;
        }

        StoreView();
    }

    public void GuideDisableMapDrag() => BoardCamera.Drag.GuideLockCamera = true;

    public void GuideEnableMapDrag()
    {
        BoardCamera.Drag.GuideLockCamera = false;
        StoreView();
    }

    internal static void StoreView()
    {
        User.cameraSavePositioin = BoardCamera.Main.Node.Position;
        User.cameraSaveSize = BoardCamera.Main.Size;
    }
}
