namespace Brindlemark.Game;

/// <summary>The parent of all characters. They move on a ground of x and z, which is laid flat onto the board's x and y.</summary>
public sealed class PlotRoleManager : MonoSingleton<PlotRoleManager>
{
    /// <summary>Chosen so that a character's first position lies on the castle's forecourt.</summary>
    private static readonly Vector2 GroundOrigin = new(10.3f, -12.6f);

    public static Vector2 ToBoard(Vector3 ground) => GroundOrigin + new Vector2(ground.X, ground.Y + ground.Z);

    public static Vector3 ToGround(Vector2 board) => new(board.X - GroundOrigin.X, 0, board.Y - GroundOrigin.Y);
}
