namespace Brindlemark.Game;

/// <summary>Keeps a character's picture on its point of the board, in the right order among the trees and buildings.</summary>
public sealed class RoleAndCameraControler(Role role, Node picture, RoleFigure figure) : Component
{
    private const int LastLevelWithoutCulling = 3;

    /// <summary>Pixels beyond the screen's edge at which a figure stops being shown.</summary>
    private const float ScreenOffset = 300;

    private Vector2? shownAt;

    /// <summary>Added to the drawing order that the character's place gives it.</summary>
    public int RoleSortingLayerNumber { get; set; }

    public void DealLayer() =>
        figure.Node.Require<SortingGroup>().Order = RoleSortingLayerNumber + Map.Instance.DrawingOrderAt(picture.Position);

    protected override void LateUpdate()
    {
        var point = PlotRoleManager.ToBoard(Node.Position);
        if (point != shownAt)
        {
            shownAt = point;
            picture.Position = point.WithZ(BoardGrid.DepthAt(point.Y - BoardGrid.StandHeight));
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
