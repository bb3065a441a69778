/*
 * Animates the radius of a circle that fills the node: a shrink argument shows the node and closes
 * the circle, and a release argument opens it and hides the node once the sweep completes. Both
 * paths go through Sweep.
 */
namespace Brindlemark.Game;

/// <summary>The iris, which closes on one character and opens again from another.</summary>
public sealed class ShrinkAndReleasePlotUI() : PlotOverlay<ShrinkAndReleasePlotUI>(PlotEvents.Shrink, PlotEvents.Release)
{
    public const float Seconds = 3;

    private CameraCircleFade circle = null!;

    public static Vector3 CalculateRolePositionAfterSeconds(Node role, float seconds) => role.Position;

    protected override void Build() => circle = new Node("Circle", Node).Stretch().Add<CameraCircleFade>();

    protected override void OnMessage(PlotEvents message, object? argument)
    {
        if (argument is ShrinkEventArgs shrink)
        {
            Node.Active = true;
            Sweep(shrink.FollowObj, 0);
        }
        else if (argument is ReleaseEventArgs release)
        {
            Sweep(release.ReleaseFollowObj, CameraCircleFade.FullyOpen).OnComplete(() => Node.Active = false);
        }
    }

    private Tween Sweep(Node? centre, float radius)
    {
        SetInnerImgPositionByRolePosition(centre);
        // The old tween must go first, or a closing and an opening sweep would both write the
        // radius.
        circle.KillTweens();
        return Tween.To(() => circle.radius, value => circle.radius = value, radius, Seconds, circle);
    }

    private void SetInnerImgPositionByRolePosition(Node? role)
    {
        // Without a living role the circle keeps its previous centre.
        if (role is { IsAlive: true })
        {
            // Moves the origin to the middle of the screen, as pos expects: at 1920 by 1080, (960,
            // 540) becomes (0, 0).
            circle.pos = Screen.WorldToScreen(role.Position) - new Vector2(Screen.Width / 2, Screen.Height / 2);
        }
    }
}
