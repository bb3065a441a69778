namespace Brindlemark.Game;

/// <summary>Keeps a character's picture on its point of the board, in the right order among the trees and buildings.</summary>
public sealed class RoleAndCameraControler(Role role, Node picture, RoleFigure figure) : Component
{
    private const int LastLevelWithoutCulling = 3;

    /// <summary>Pixels beyond the screen's edge at which a figure stops being shown.</summary>
    private const float ScreenOffset = 300;

    private Vector2? shownAt;

    /// <summary>Ten orders a unit of height: what stands lower on the screen is drawn over what stands higher.</summary>
    private const float OrdersPerUnitOfHeight = -10;

    private int sortingBase;
    private bool hasOwnBase;

    /// <summary>
    /// The base of the figure's drawing order, to which its height adds. Until a patch of <see cref="ChangeRoleSortingLayer"/>
    /// sets one, the board gives it wherever the figure comes to stand, so that the figure takes the order of the cell it
    /// stands over and passes behind the trees and buildings in front of it; a base that is set stays.
    /// </summary>
    public int RoleSortingLayerNumber
    {
        get => sortingBase;
        set => (sortingBase, hasOwnBase) = (value, true);
    }

    /// <summary>The base plus the picture's height on the board, ten orders a unit, cut toward zero.</summary>
    public void DealLayer() =>
        figure.Node.Require<SortingGroup>().Order = RoleSortingLayerNumber + HeightOrder(picture.Position.Y);

    private static int HeightOrder(float worldY) => (int)(worldY * OrdersPerUnitOfHeight);

    protected override void LateUpdate()
    {
        var point = PlotRoleManager.ToBoard(Node.Position);
        if (point != shownAt)
        {
            shownAt = point;
            picture.Position = point.WithZ(BoardGrid.DepthAt(point.Y - BoardGrid.StandHeight));
            if (!hasOwnBase)
            {
                sortingBase = Map.Instance.DrawingOrderAt(picture.Position) - HeightOrder(picture.Position.Y);
            }

            DealLayer();
        }

        figure.Face(role.Heading);
        if (GameEntry.User.level > LastLevelWithoutCulling)
        {
            figure.Node.Active = Rect.FromCorners(Vector2.Zero, Screen.Size).Inflate(ScreenOffset)
                .Contains(Screen.WorldToScreen(point.WithZ()));
        }
    }
}
