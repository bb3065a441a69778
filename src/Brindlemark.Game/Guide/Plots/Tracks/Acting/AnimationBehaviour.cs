/*
 * Starts the gesture at the clip's local time, then announces its start from ProcessFrame and its
 * end from the pause that finishes the clip.
 */
namespace Brindlemark.Game;

/// <summary>Plays a gesture and, unless it loops, tells the character of its start and its end.</summary>
public sealed class AnimationBehaviour(string gesture) : ClipStartEndEventPlayableBehavior
{
    private const float StartEventTime = 0.05f;

    /// <summary>
    /// An unknown gesture gives false as well, just like a looping one.
    /// </summary>
    private readonly bool hasEvents = RoleAnimations.Find(gesture) is { Loop: false };
    private bool hasAnnouncedStart;

    private Role? Actor => (Binding as Animator)?.Node.Get<Role>();

    protected override void OnBehaviourPlay() => Actor?.Play(gesture, LocalTime);

    protected override void ProcessFrame()
    {
        // The flag is never cleared, so a clip that resumes does not announce its start again.
        if (hasEvents && !hasAnnouncedStart && LocalTime >= StartEventTime)
        {
            hasAnnouncedStart = true;
            Actor?.DoSpecialAnimStart(gesture);
        }
    }

    protected override void OnBehaviourPause()
    {
        // A mere interruption announces no end, yet still resets the actor below.
        if (IsClipDone() && hasEvents)
        {
            Actor?.DoSpecialAnimEnd(gesture);
        }

        Actor?.ResetState();
    }
}
