/*
 * Builds a character's node tree and puts on it the components that move, animate and draw it.
 * Build makes the root, the picture and the reward mark, while BuildFigure assembles the jointed
 * sprites beneath the picture. The path constants repeat the node names used in both, and
 * RoleAnimations addresses its tracks by them, so a renamed node needs its path changed too.
 */
namespace Brindlemark.Game;

/// <summary>The characters' flat figures, jointed at the hips, the shoulders and the neck.</summary>
public static class RoleLayout
{
    /// <summary>
    /// Also the speed at which Walk plays at its normal rate: Role.MatchGait divides by it, so an
    /// agent at 1.3 steps at half pace.
    /// </summary>
    public const float WalkingSpeed = 2.6f;

    internal const string Body = "Picture/Figure/Body";
    internal const string Torso = $"{Body}/Torso";
    internal const string Head = $"{Torso}/Head";
    internal const string LeftArm = $"{Torso}/LeftArm";
    internal const string RightArm = $"{Torso}/RightArm";
    internal const string LeftLeg = $"{Body}/LeftLeg";
    internal const string RightLeg = $"{Body}/RightLeg";

    private const float FigureScale = 0.9f;
    private const float FaceHeight = 1.5f;
    private const float MarkHeight = 2.3f;

    /// <summary>
    /// Each name serves as node name, as lower-cased art prefix (John gives figure_john) and as
    /// text for Enum.Parse, which throws on a name outside RoleType.
    /// </summary>
    [Template(nameof(RoleType.Veronica), nameof(RoleType.Charles), nameof(RoleType.John), nameof(RoleType.Ian), nameof(RoleType.Leo))]
    private static Node Build(string model)
    {
        var root = new Node(model);
        var picture = new Node("Picture", root);
        var figure = BuildFigure(picture, $"figure_{model.ToLowerInvariant()}");
        var mark = new Node(nameof(RewardForm), new Node("MarkPoint", picture).At(0, MarkHeight)) { Active = false }.Add<RewardForm>();
        root.Add(new NavMeshAgent { Speed = WalkingSpeed });
        root.Add(new Animator(RoleAnimations.All) { DefaultState = RoleAnimations.Idle });
        var role = root.Add(new Role(new Node("Face", picture).At(0, FaceHeight), mark));
        root.Add(new RoleAndCameraControler(role, picture, figure));
        // Reading role.Agent looks the agent up on the root, so the NavMeshAgent must be added
        // before this point, as must the Animator.
        root.Add(new RoleInfo
        {
            roleType = Enum.Parse<RoleType>(model),
            navMeshAgent = role.Agent,
            animator = root.Require<Animator>(),
            roleHeight = MarkHeight,
            roleBubble = role.Face,
            shadowSprite = figure.Node.Child("Shadow").Require<SpriteRenderer>(),
        });
        return root;
    }

    private static RoleFigure BuildFigure(Node picture, string art)
    {
        var figure = new Node("Figure", picture);
        figure.Add(new SortingGroup { Layer = SortingLayer.Cloud });
        // Part numbers the sprites in call order, from the shadow at 0 to the right arm at 6. The
        // left arm, 3, thus lies behind the chest, 4, and the right arm in front; reordering the
        // calls changes what covers what.
        var order = 0;
        Part(figure, "Shadow", "figure_shadow", 0, 0);
        var body = new Node("Body", figure);
        Part(body, "LeftLeg", $"{art}_leg_l", -0.11f, 0.44f);
        Part(body, "RightLeg", $"{art}_leg_r", 0.11f, 0.44f);
        var torso = new Node("Torso", body).At(0, 0.44f);
        Part(torso, "LeftArm", $"{art}_arm_l", -0.23f, 0.58f);
        var chest = Part(torso, "Chest", $"{art}_body", 0, 0);
        var head = Part(torso, "Head", $"{art}_head", 0, 0.7f);
        Part(torso, "RightArm", $"{art}_arm_r", 0.23f, 0.58f);
        return figure.Add(new RoleFigure(art, head, chest, FigureScale));

        SpriteRenderer Part(Node parent, string name, string sprite, float x, float y) =>
            BoardArt.Picture(parent, name, sprite, SortingLayer.Cloud, order++, new Vector3(x, y, 0));
    }
}
