/*
 * Defines the characters' movements as keyframe clips on the joint paths of RoleLayout, which
 * hands the whole set to each character's Animator. Every clip starts from AtRest, which keys all
 * joints to a neutral pose, and then adds its own tracks. Role looks clips up with Find for their
 * length and looping, and moves the character by ShiftAfter where a gesture ends elsewhere than it
 * began.
 */
namespace Brindlemark.Game;

/// <summary>What the figures can do. Scripts name these states.</summary>
public static class RoleAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Talk = "Talk";
    public const string Wake = "Wake";

    /// <summary>
    /// Keys are pairs of seconds and value. The looping clips end on the values they began with, so
    /// they repeat without a jump. The others end in the neutral pose, within two degrees of where
    /// Idle starts. In Walk each arm swings against the leg on its side, and the body rises at 0.13
    /// and 0.39, when the legs pass each other.
    /// </summary>
    public static readonly Clip[] All =
    [
        AtRest(Idle, loop: true)
            .ScaleY(RoleLayout.Torso, (0, 1), (1.3f, 1.03f), (2.6f, 1))
            .Rotation(RoleLayout.Head, (0, -1.5f), (1.3f, 1.5f), (2.6f, -1.5f))
            .Rotation(RoleLayout.LeftArm, (0, -2), (1.3f, -6), (2.6f, -2))
            .Rotation(RoleLayout.RightArm, (0, 2), (1.3f, 6), (2.6f, 2)),
        AtRest(Walk, loop: true)
            .Y(RoleLayout.Body, (0, 0), (0.13f, 0.07f), (0.26f, 0), (0.39f, 0.07f), (0.52f, 0))
            .Rotation(RoleLayout.LeftLeg, (0, 22), (0.26f, -22), (0.52f, 22))
            .Rotation(RoleLayout.RightLeg, (0, -22), (0.26f, 22), (0.52f, -22))
            .Rotation(RoleLayout.LeftArm, (0, -25), (0.26f, 25), (0.52f, -25))
            .Rotation(RoleLayout.RightArm, (0, 25), (0.26f, -25), (0.52f, 25)),
        AtRest(Talk)
            .Rotation(RoleLayout.Head, (0, 0), (0.25f, -5), (0.5f, 3), (0.8f, -4), (1.1f, 2), (1.4f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.3f, 55), (0.6f, 38), (0.9f, 58), (1.4f, 0)),
        AtRest("Wave")
            .Rotation(RoleLayout.Head, (0, 0), (0.3f, 6), (1.1f, 6), (1.4f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.25f, 135), (0.45f, 100), (0.65f, 135), (0.85f, 100), (1.05f, 135), (1.4f, 0)),
        AtRest("Bow")
            .Rotation(RoleLayout.Torso, (0, 0), (0.4f, -24), (0.9f, -24), (1.3f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.4f, -55), (0.9f, -55), (1.3f, 0)),
        AtRest("Cheer")
            .Y(RoleLayout.Body, (0, 0), (0.22f, 0.35f), (0.44f, 0), (0.66f, 0.35f), (0.88f, 0))
            .Rotation(RoleLayout.LeftArm, (0, 0), (0.2f, -125), (0.9f, -125), (1.2f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.2f, 125), (0.9f, 125), (1.2f, 0)),
        AtRest("Think")
            .Rotation(RoleLayout.Head, (0, 0), (0.4f, 10), (1.5f, 10), (1.9f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.4f, -140), (1.5f, -140), (1.9f, 0)),
        AtRest("Sigh")
            .ScaleY(RoleLayout.Torso, (0, 1), (0.4f, 1.05f), (1, 0.94f), (1.8f, 1))
            .Rotation(RoleLayout.Head, (0, 0), (0.4f, 4), (1, -13), (1.8f, 0)),
        AtRest("Startle")
            .Y(RoleLayout.Body, (0, 0), (0.12f, 0.25f), (0.3f, 0))
            .Rotation(RoleLayout.Torso, (0, 0), (0.12f, 10), (0.8f, 0))
            .Rotation(RoleLayout.LeftArm, (0, 0), (0.12f, -70), (0.8f, 0))
            .Rotation(RoleLayout.RightArm, (0, 0), (0.12f, 70), (0.8f, 0)),
        AtRest(Wake)
            .Rotation(RoleLayout.Body, (0, 80), (1.6f, 80), (2.2f, -6), (2.5f, 0)),
    ];

    /// <summary>
    /// At heading 180 Forward is (0, 0, -1), so Wake shifts by 0.15 in x and +0.58 in z, which is
    /// up the screen. The sideways part stays on the x axis whatever the heading.
    /// </summary>
    private const float WakeBack = 0.58f;
    private const float WakeRight = 0.15f;

    /// <summary>
    /// Matches the exact name; null for an unknown state, which Role.Perform treats as having no
    /// length and answers by going back to Idle.
    /// </summary>
    public static Clip? Find(string state) => Array.Find(All, clip => clip.Name == state);

    /// <summary>How far a gesture moves its character: getting up leaves it a step behind where it lay.</summary>
    public static Vector3 ShiftAfter(string state, float heading) =>
        state == Wake ? (Vector3.UnitX * WakeRight) - (Headings.Forward(heading) * WakeBack) : Vector3.Zero;

    /// <summary>
    /// A clip that holds every joint still, so that nothing of the last pose is left where it adds no movement of its own.
    /// </summary>
    private static Clip AtRest(string name, bool loop = false)
    {
        // A joint that any clip turns belongs in this list, or its last angle could linger in
        // clips that leave it alone.
        string[] joints =
        [
            RoleLayout.Body, RoleLayout.Torso, RoleLayout.Head,
            RoleLayout.LeftArm, RoleLayout.RightArm, RoleLayout.LeftLeg, RoleLayout.RightLeg,
        ];
        // Height rests at 0 but scale at 1, since a scale of 0 would flatten the torso.
        var clip = new Clip(name, loop: loop).Y(RoleLayout.Body, (0, 0)).ScaleY(RoleLayout.Torso, (0, 1));
        return joints.Aggregate(clip, (still, joint) => still.Rotation(joint, (0, 0)));
    }
}
