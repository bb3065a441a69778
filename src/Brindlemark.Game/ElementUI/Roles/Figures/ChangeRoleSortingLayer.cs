namespace Brindlemark.Game;

/// <summary>A patch of the board, its node's rectangle, that changes the drawing order of each character who steps onto it.</summary>
public sealed class ChangeRoleSortingLayer : Component
{
    public int RoleSortingLayer { get; set; }

    protected override void Update()
    {
        foreach (var character in PlotRoleManager.Instance.Node.ChildSpan)
        {
            if (character.Get<RoleAndCameraControler>() is { } picture
                && picture.RoleSortingLayerNumber != RoleSortingLayer
                && Node.WorldRect.Contains(PlotRoleManager.ToBoard(character.Position)))
            {
                picture.RoleSortingLayerNumber = RoleSortingLayer;
                picture.DealLayer();
            }
        }
    }
}
