/*
 * Turns the character by a share of the remaining angle each frame, so it slows as it nears the
 * heading, and snaps to it within one degree.
 */
namespace Brindlemark.Game;

/// <summary>Eases a character round to the clip's heading, the short way.</summary>
public sealed class PlayerRotateBehavior(PlayerRotateAspest clip) : ClipStartEndEventPlayableBehavior
{
    private const float Speed = 5;
    private const float SnapDegrees = 1;

    private Role? role;
    private bool isFinished;

    protected override void OnBehaviourPlay() => role = RoleManager.Instance.GetRoleGo(clip.AttachPlayer) ?? role;

    protected override void ProcessFrame()
    {
        if (role is null || isFinished)
        {
            return;
        }

        var turn = Headings.Turn(role.Heading, clip.RotateY);
        isFinished = Math.Abs(turn) < SnapDegrees;
        // With 90 degrees left and a 0.02 s frame, the share is 0.1 and the turn 9 degrees; the
        // clamp stops a long frame from overshooting.
        role.Heading = isFinished ? clip.RotateY : role.Heading + (turn * Maths.Clamp01(Speed * Time.DeltaTime));
    }
}
