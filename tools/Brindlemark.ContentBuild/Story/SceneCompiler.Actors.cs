/*
 * Turns the directions that cast, move, turn and animate characters into clips. The methods add
 * clips from the current time on, record in the Actor where the clip will leave the character, and
 * return the seconds taken, from which Read moves the clock. Later lines start from that recorded
 * position, so "cast" has to come before any other line that names the character.
 */
namespace Brindlemark.ContentBuild;

internal sealed partial class SceneCompiler
{
    private const string Home = "home";
    private const float TurnSeconds = 0.45f;

    /// <summary>A walk starts a frame or two after its clip.</summary>
    private const float ArrivalSlack = 0.15f;

    /// <summary>
    /// Casting a character again replaces its Actor, so it starts afresh from home.
    /// </summary>
    private readonly Dictionary<RoleType, Actor> cast = [];

    private Actor ActorOf(string name) =>
        cast.GetValueOrDefault(ScriptWords.Character(name)) ?? throw new FormatException($"{name} is not in the cast");

    private float Cast(string[] names)
    {
        foreach (var type in names.Select(ScriptWords.Character))
        {
            var actor = cast[type] = new Actor(type);
            Track<ActivationTrack>(actor.Stream(TimeLineRunner.WholeObject));
            Place(actor, Home);
        }

        // No time passes, so that a character can be put somewhere else before the first picture.
        return 0;
    }

    private float Place(Actor actor, string spotName)
    {
        // A spot without a direction leaves the actor's heading as it is.
        var spot = stage.SpotOf(actor.Type, spotName);
        (actor.Point, actor.Heading) = (spot.Point, spot.Heading ?? actor.Heading);
        return AddStep(actor, new NavMeshAgentControlClip(actor.Type)
        {
            Start = now,
            Duration = Instant,
            SetOrignPos = true,
            OrignPostion = PlotRoleManager.ToGround(spot.Point),
            OrignEurls = new Vector3(0, actor.Heading, 0),
        });
    }

    /// <summary>
    /// Legs of 2 and 3 seconds begun at 10 start at 10 and 12. The last one gets the slack, so the
    /// walk returns 5.15, or 5.6 if the final spot has a heading to turn to. Headings of spots on
    /// the way are ignored.
    /// </summary>
    private float Walk(Actor actor, string[] way, NavmeshSpeed pace)
    {
        // Resolving every name first means that an unknown spot refuses the line before any clip
        // is added.
        var spots = Array.ConvertAll(way, name => stage.SpotOf(actor.Type, name));
        var seconds = 0f;
        foreach (var (index, spot) in spots.Index())
        {
            var from = actor.Point;
            actor.Point = spot.Point;
            stage.RequireClearWay(from, spot.Point);
            // This is a time in seconds, distance over speed, and not a distance.
            var length = Vector2.Distance(from, spot.Point) / (RoleLayout.WalkingSpeed * NavMeshAgentControlClip.FactorOf(pace));
            seconds += AddStep(actor, new NavMeshAgentControlClip(actor.Type)
            {
                Start = now + seconds,
                Duration = length + (index == spots.Length - 1 ? ArrivalSlack : 0),
                SetDestinationPos = true,
                DesPostion = PlotRoleManager.ToGround(spot.Point),
                Speed = pace,
            });
        }

        return seconds + (spots is [.., { Heading: { } heading }] ? Turn(actor, heading, now + seconds) : 0);
    }

    private float AddStep(Actor actor, NavMeshAgentControlClip clip) =>
        Add<NavMeshAgentControlTrack>(clip with { IsPaused = false }, actor.Stream(nameof(NavMeshAgent)));

    /// <summary>
    /// The start is a parameter because a turn after a walk begins when the walk is over, while
    /// "face" begins at now.
    /// </summary>
    private float Turn(Actor actor, float heading, float start)
    {
        actor.Heading = heading;
        return Add<PlayerRotateTrack>(new PlayerRotateAspest(actor.Type, heading) { Start = start, Duration = TurnSeconds });
    }

    private float Act(Actor actor, Clip gesture)
    {
        // A gesture can leave the character elsewhere. Its shift is in X and Z, which become the X
        // and Y of the board point.
        var shift = RoleAnimations.ShiftAfter(gesture.Name, actor.Heading);
        actor.Point += new Vector2(shift.X, shift.Z);
        var clip = new AnimationPlayableAsset(gesture.Name) { Start = now, Duration = gesture.Length };
        return Add<AnimationTrack>(clip, actor.Stream(nameof(Animator)));
    }
}
