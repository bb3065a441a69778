namespace Brindlemark.Game;

// The chest that a character offers from time to time. The cycle is not saved.
public sealed partial class Role
{
    private const int NoReward = -1;

    private RoleState _roleState;
    private float _rewardCountDown;
    private Element? _chest;

    private static bool IsSceneShowing => TimeLineRunner.Instance.InTimeLine();

    /// <summary>Puts a new chest on the mark, in place of one that still waits there.</summary>
    public void GetReward()
    {
        if (IsWaiting(_chest))
        {
            _chest.Node.Destroy();
        }

        _chest = ElementGenerator.Instance.GenerateElement(Tables.ElementBox.Find(DRRole?.Reward ?? NoReward));
        if (_chest is not null)
        {
            rewardForm.OpenFormWithRewardElement(_chest);
            ShowRewardform();
        }
    }

    public void ShowRewardform()
    {
        if (_roleState == RoleState.RewardNotGet && !IsSceneShowing)
        {
            rewardForm.Node.Active = true;
        }
    }

    public void HideRewardform() => rewardForm.Node.Active = false;

    protected override void OnEnable() => ShowRewardform();

    protected override void OnDisable() => HideRewardform();

    private void StartCooling()
    {
        if (DRRole is { Reward: not NoReward } row)
        {
            _roleState = RoleState.Cooling;
            _rewardCountDown = row.Cooling;
        }
    }

    private void CountDownToChest()
    {
        if (_roleState != RoleState.Cooling)
        {
            return;
        }

        _rewardCountDown -= Time.DeltaTime;
        if (_rewardCountDown <= 0 && !IsSceneShowing)
        {
            _roleState = RoleState.RewardNotGet;
            GetReward();
        }
    }

    /// <summary>A chest that still waits on the mark is hidden and has no cell.</summary>
    private static bool IsWaiting([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Element? chest) =>
        chest is { IsAlive: true, Cell: null, Node.Active: false };

    /// <summary>
    /// The event does not say whose chest was taken, so every character starts waiting for the next. One whose own chest
    /// still waits keeps it on the mark until its next one comes.
    /// </summary>
    private void OnChestTaken(RewardFormEventArgs e)
    {
        if (!IsWaiting(_chest))
        {
            _chest = null;
        }

        StartCooling();
    }
}
