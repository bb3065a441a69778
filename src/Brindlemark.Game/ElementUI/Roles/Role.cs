namespace Brindlemark.Game;

/// <summary>
/// A story character. Its node stands on the characters' ground; its picture is kept over the matching point of the board.
/// </summary>
/// <param name="face">The point of the picture that bubbles and the iris aim at.</param>
/// <param name="rewardForm">The mark on which its chest waits.</param>
public sealed partial class Role(Node face, RewardForm rewardForm) : Component
{
    private static readonly (float MinX, float MaxX, float Z) FirstPosition = (-7.1717f, -7, 18);

    private bool _isPlaced;

    public DRRole? DRRole { get; set; }

    /// <summary>The character was placed by its unlock.</summary>
    public bool IsUnLoackedRole { get; private set; }

    public Node Face => face;

    public NavMeshAgent Agent => field ??= Node.Require<NavMeshAgent>();

    public Vector3 EulerAngles { get; private set; }

    /// <inheritdoc cref="Headings"/>
    public float Heading
    {
        get => EulerAngles.Y;
        set => EulerAngles = EulerAngles with { Y = Headings.Wrap(value) };
    }

    private string SaveKey => (DRRole?.Id ?? 0).ToText();

    public void UnLockRole()
    {
        IsUnLoackedRole = true;
        Place();
    }

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        _isPlaced = true;
        Node.LocalPosition = position;
        EulerAngles = eulerAngles;
    }

    /// <summary>Keeps where the character stands for the next start.</summary>
    public void StorePose()
    {
        GameEntry.User.rolePos[SaveKey] = Node.LocalPosition;
        GameEntry.User.roleRotation[SaveKey] = EulerAngles;
    }

    /// <summary>Leaves the stage to a scene without this character.</summary>
    public void StartTaskWithoutSelf() => Node.Active = false;

    public void FarToShow() => Node.Active = true;

    protected override void OnStart()
    {
        // The scene that brings a character in may have put it on its spot already.
        if (!_isPlaced)
        {
            Place();
        }

        StartCooling();
        GameEntry.Event.Subscribe<RewardFormEventArgs>(OnChestTaken);
        GameEntry.Event.Subscribe<TimeLineStartEventArgs>(OnSceneStarted);
        GameEntry.Event.Subscribe<TimeLineStopEventArgs>(OnSceneStopped);
    }

    protected override void Update()
    {
        CountDownToChest();
        MatchGait();
    }

    private void Place()
    {
        var user = GameEntry.User;
        Agent.Enabled = false;
        user.rolePos.TryAdd(SaveKey, new Vector3(Rng.Effects.Range(FirstPosition.MinX, FirstPosition.MaxX), 0, FirstPosition.Z));
        user.roleRotation.TryAdd(SaveKey, new Vector3(0, Headings.Front, 0));
        SetPose(user.rolePos[SaveKey], user.roleRotation[SaveKey]);
        Agent.Enabled = true;
    }

    private void OnSceneStarted(TimeLineStartEventArgs e) => HideRewardform();

    private void OnSceneStopped(TimeLineStopEventArgs e)
    {
        if (DRRole is { } row && CellText.Split(row.Story, '|') is [.., var last] && last == e.TimelineName)
        {
            RoleManager.Instance.FinishStoryWithRole(this);
            GameEntry.Event.Fire(this, new RolePlotFinishEventArgs());
        }

        ShowRewardform();
    }
}
